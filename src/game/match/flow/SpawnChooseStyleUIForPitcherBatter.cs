/*
 * Passes two calls straight on to the injected style UI, which holds the state: one sets up its
 * buttons, the other reads the picked style.
 */
using QuorVale.Core;
using QuorVale.Game.Hud;

namespace QuorVale.Game.Match;

/// <summary>The match flow's access to the style chooser.</summary>
public sealed class SpawnChooseStyleUIForPitcherBatter : QuorBehaviour
{
    [QuorDependency] private UIChooseStyle_1_2 ChooseStyleUI_1_2 { get => Injected(field); set; }

    public void ResetChooseStyleUI() => ChooseStyleUI_1_2.SetupStyleButtonFollowPlayerSide();

    public string? GetCurrentSelectedStyleId() => ChooseStyleUI_1_2.UserPickedStyleId;
}
