using QuorVale.KVD.Type.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Team;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a tap on a button of the first pitcher among the reserves; without one there is nothing to wait for.</summary>
public abstract class ReserveCardAction(TutorialActionType type, Func<TeamUIBaseballerItem, Button> buttonOf) : TapAction(type)
{
    internal static TeamUIBaseballerItem? FirstReservePitcher => Registered<TeamReservesUIModal>()?.BaseballerUIDisplayerList
        .Find(card => card.SceneObject.ActiveSelf && card.Position == Baseballer.Types.Position.Pitcher);

    public override void Execute() => AwaitTap(FirstReservePitcher is { } card ? buttonOf(card) : null);
}

/// <summary>Waits for a tap on the reserve pitcher's card.</summary>
public sealed class TutorialActionSelectInReverse() : ReserveCardAction(TutorialActionType.SelectInReverse, card => card.Button);

/// <summary>Waits for a tap on the reserve pitcher's swap button.</summary>
public sealed class TutorialActionTapToButtonSwap() : ReserveCardAction(TutorialActionType.TapToButtonSwap, card => card.ButtonSwap);
