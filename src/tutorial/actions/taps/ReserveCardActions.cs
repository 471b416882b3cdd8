using QuorVale.KVD.Type.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Team;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Waits for a tap on a button of the first pitcher among the reserves, and for nothing else: until the reserves show such a card,
/// the lesson has nothing to point at and waits, with nothing blocked, so that the step can neither skip ahead nor strand the player.
/// </summary>
public abstract class ReserveCardAction(TutorialActionType type, Func<TeamUIBaseballerItem, Button> buttonOf) : TapAction(type)
{
    private TeamUIBaseballerItem? _cardFoundEarlier;

    internal static TeamUIBaseballerItem? FirstReservePitcher => Registered<TeamReservesUIModal>() is { } page ? FirstPitcherOn(page) : null;

    public override void Execute() => After(GuideToTheTap, Complete);

    private static TeamUIBaseballerItem? FirstPitcherOn(TeamReservesUIModal page) => page.BaseballerUIDisplayerList
        .Find(card => card.SceneObject.ActiveSelf && card.Position == Baseballer.Types.Position.Pitcher);

    /// <summary>The first pitcher of the reserves page; while none qualifies, the card that an earlier run found, if it is still shown.</summary>
    private TeamUIBaseballerItem? FindCard()
    {
        if (Registered<TeamReservesUIModal>() is not { } page)
        {
            return null;
        }

        var card = FirstPitcherOn(page) ?? (_cardFoundEarlier is { SceneObject.ActiveInHierarchy: true } earlier ? earlier : null);
        return _cardFoundEarlier = card ?? _cardFoundEarlier;
    }

    /// <summary>A card that goes is waited for again; one that a forced tap cannot reach is pointed at without the force.</summary>
    private async Task GuideToTheTap(CancellationToken token)
    {
        var isForced = Arguments.IsForce;
        while (true)
        {
            var button = await WaitForButton(token);
            var (isTapped, hasRunOutOfPatience) = await WaitForTapOn(button, isForced, token);
            if (isTapped)
            {
                return;
            }

            isForced &= !hasRunOutOfPatience;
        }
    }

    /// <summary>The button shows once its card does; the swap button, once the card has been chosen.</summary>
    private async Task<Button> WaitForButton(CancellationToken token)
    {
        Button? button;
        while ((button = FindCard() is { } card ? buttonOf(card) : null) is not { SceneObject.ActiveInHierarchy: true })
        {
            await Wait.NextFrame(token);
        }

        return button;
    }

    private async Task<(bool IsTapped, bool HasRunOutOfPatience)> WaitForTapOn(Button button, bool isForced, CancellationToken token)
    {
        var isTapped = false;
        var patience = new Patience(button, isForced);
        var lower = Raise(button.SceneObject, isForced);
        var isLowered = false;

        // At once when the run is disposed, before the next sub-action puts up its own force.
        OnDispose(Lower);
        button.Clicked.AddListener(OnTapped);
        try
        {
            await Wait.Until(() => isTapped || !button.SceneObject.ActiveInHierarchy || patience.IsOver, token);
            return (isTapped, !isTapped && button.SceneObject.ActiveInHierarchy);
        }
        finally
        {
            Lower();
        }

        void OnTapped() => isTapped = true;

        void Lower()
        {
            button.Clicked.RemoveListener(OnTapped);
            if (!isLowered && button.IsAlive())
            {
                lower();
            }

            isLowered = true;
        }
    }
}

/// <summary>Waits for a tap on the reserve pitcher's card.</summary>
public sealed class TutorialActionSelectInReverse() : ReserveCardAction(TutorialActionType.SelectInReverse, card => card.Button);

/// <summary>Waits for a tap on the reserve pitcher's swap button.</summary>
public sealed class TutorialActionTapToButtonSwap() : ReserveCardAction(TutorialActionType.TapToButtonSwap, card => card.ButtonSwap);
