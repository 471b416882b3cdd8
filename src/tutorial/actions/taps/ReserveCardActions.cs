using QuorVale.KVD.Type.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Team;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Waits for a tap on a button of the first pitcher's card in the reserves list, looked for once, when the action starts, and
/// reached by its place in the scene. Without the reserves page, or without any pitcher's card, there is nothing to point at and
/// the action waits for good; a button that its place no longer leads to is no target, and the action is done at once.
/// </summary>
public abstract class ReserveCardAction(TutorialActionType type, Func<TeamUIBaseballerItem, Button> buttonOf) : TapAction(type)
{
    private TeamUIBaseballerItem? _cardFoundEarlier;

    internal static TeamUIBaseballerItem? FirstReservePitcher => Registered<TeamReservesUIModal>() is { } page ? FirstPitcherOn(page) : null;

    /// <summary>While no card of the page qualifies, the card that an earlier run found points the way; one that has gone is no target.</summary>
    public override void Execute()
    {
        if (Registered<TeamReservesUIModal>() is not { } page || (FirstPitcherOn(page) ?? _cardFoundEarlier) is not { } card)
        {
            return;
        }

        _cardFoundEarlier = card;
        AwaitTap(card.IsAlive() ? TutorialObjectCollection.Find(PathOf(buttonOf(card).Transform))?.Get<Button>() : null);
    }

    /// <summary>A root is written with a leading "/", anything below it from its root down.</summary>
    private static string PathOf(Transform target) =>
        target.Parent is { } parent ? $"{Common.Utils.GetPath(parent)}/{target.Name}" : $"/{target.Name}";

    private static TeamUIBaseballerItem? FirstPitcherOn(TeamReservesUIModal page) =>
        page.BaseballerUIDisplayerList.Find(card => card.Position == Baseballer.Types.Position.Pitcher);
}

/// <summary>Waits for a tap on the reserve pitcher's card.</summary>
public sealed class TutorialActionSelectInReverse() : ReserveCardAction(TutorialActionType.SelectInReverse, card => card.Button);

/// <summary>Waits for a tap on the reserve pitcher's swap button.</summary>
public sealed class TutorialActionTapToButtonSwap() : ReserveCardAction(TutorialActionType.TapToButtonSwap, card => card.ButtonSwap);
