/*
 * Turns pitch status updates into a banner that names the pitch. An open status looks up the
 * style's name and shows it after a delay that depends on whether the player bats; a close status
 * without a style returns the banner to the pool. One banner is held between the two and reused
 * while it is out.
 */
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Game.Hud;

/// <summary>Names the pitch in a banner. It is not subscribed in the match, where reading the pitch is up to the player.</summary>
public sealed class ShowPitchStyleStatusOfPitcher : QuorBehaviour
{
    private const float DelayTimeAtBatterPhase = 1;
    private const float DelayTimeAtPitcherPhase = 2;

    /// <summary>This concept's stat panel names the pitch itself.</summary>
    private const int Concept1_1 = 4;

    private SceneObject? _banner;

    public required SceneObject BannerTemplate { get; init; }
    public IntegerVariable VarConceptSelected { get; init; } = GameVariables.ConceptSelection;

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    private bool IsPlayerBatting => Simulator.FieldEngine.GameStatisticsInfo.IsPlayerTurn;

    public void OnPitchStyleStatusUpdate(PitchStyleStatus data)
    {
        if (VarConceptSelected.Value == Concept1_1)
        {
            return;
        }

        // A close that still carries a style does not take the banner down; it goes on to the open
        // check below.
        if (data is { IsClose: true, Status: null or "" })
        {
            ClosePitchStyleStatus();
        }
        else if (data.IsOpen && (IsPlayerBatting || VarConceptSelected.Value != GameVariables.CompleteGameConcept))
        {
            // In the complete game this is reached only while the player bats. A missing style is
            // looked up as an empty name.
            ShowPitchStyleStatusAsync(DataLoader.Get<StyleConfigCollection>().GetStyleName(data.Status ?? "")).Forget();
        }
    }

    public async Task ShowPitchStyleStatusAsync(string styleName)
    {
        await Wait.Seconds(IsPlayerBatting ? DelayTimeAtBatterPhase : DelayTimeAtPitcherPhase);
        // Taken only after the delay, and kept for later pitches until it is closed.
        _banner ??= ObjectPoolManager.GetFromPool(BannerTemplate);
        _banner.Transform.Position = Transform.Position;
        _banner.Require<PitchStyleStatusOfPitcher>().SetupStatus(styleName);
    }

    public void ClosePitchStyleStatus()
    {
        if (_banner is not null)
        {
            ObjectPoolManager.ReturnToPool(_banner);
            _banner = null;
        }
    }
}
