using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>Opens the lineup over the start of a match.</summary>
public sealed class ShowPreBattleUI : QuorBehaviour
{
    public TransformVariable VarRootCanvasGame { get; init; } = GameVariables.RootCanvasGame;

    /// <summary>Ends when the lineup begins to close; a lineup that could not be opened ends it with a failure.</summary>
    public async Task ShowPreBattle()
    {
        var lineup = await CommonSceneAndTemplateRef.PreBattleUI.OpenAsync<UIPreBattle>(VarRootCanvasGame.Value)
            ?? throw new InvalidOperationException("The lineup could not be opened.");
        await Wait.Until(() => lineup.IsCloseUI);
    }
}
