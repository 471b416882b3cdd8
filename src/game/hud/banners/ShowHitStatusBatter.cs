/*
 * Times the batter's result banner to the play. Showing takes a banner from the pool on first use,
 * waits for the phase's delay, then flashes the text for a fixed time; closing gives the banner
 * back. In the complete game a pitch-out style, if the engine reports one with a name, is flashed
 * first.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Game.Hud;

/// <summary>Shows the batter's result as a banner, timed to the play. The complete game says it on the outcome bar instead.</summary>
public sealed class ShowHitStatusBatter : QuorBehaviour
{
    private const float ShownSeconds = 2;
    private const int Concept1_1 = 4;

    private HitStatusOfBatter? _banner;

    public required SceneObject BannerTemplate { get; init; }
    public IntegerVariable VarConceptSelected { get; init; } = GameVariables.ConceptSelection;

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    /// <summary>
    /// Seconds to wait before the result, by who is batting.
    /// </summary>
    private (float Batting, float Pitching) Delays => VarConceptSelected.Value switch
    {
        GameVariables.CompleteGameConcept => (3, 5),
        Concept1_1 => (0.5f, 4),
        _ => (1, 5),
    };

    public async Task ShowHitStatusAsync(string? status)
    {
        var banner = _banner ??= ObjectPoolManager.GetFromPool(BannerTemplate).Require<HitStatusOfBatter>();
        banner.Transform.Position = Transform.Position;
        var engine = Simulator.FieldEngine;
        if (VarConceptSelected.Value == GameVariables.CompleteGameConcept
            && engine is IFieldEngineConcept1_2 { PitchOutNotification: { } styleId }
            && DataLoader.Get<StyleConfigCollection>().GetStyleName(styleId) is { Length: > 0 } pitchOut)
        {
            await Flash(banner, pitchOut);
        }

        // This delay comes on top of a pitch-out flash: in the complete game with the player
        // batting, the result appears after 2 + 3 = 5 seconds.
        await Wait.Seconds(engine.GameStatisticsInfo.IsPlayerTurn ? Delays.Batting : Delays.Pitching);
        await Flash(banner, status);
    }

    public async Task CloseHitStatusAsync()
    {
        if (_banner is { } banner)
        {
            // Let go before the wait, so that a result arriving meanwhile takes another banner
            // instead of one about to return to the pool.
            _banner = null;
            await Wait.Seconds(ShownSeconds);
            ObjectPoolManager.ReturnToPool(banner.SceneObject);
        }
    }

    private static async Task Flash(HitStatusOfBatter banner, string? text)
    {
        banner.SetupStatus(text);
        await Wait.Seconds(ShownSeconds);
        banner.HideStatus();
    }
}
