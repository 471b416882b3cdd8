using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>
/// Lets a template say what its panel does once a pitch has been simulated, and brings the panel's base stats up at every board
/// phase that those final stats would otherwise leave empty.
/// </summary>
/// <remarks>
/// Final stats hold the panel until their own close wait is over, and a held panel does not take the next pitch's base stats. When
/// the play on the field is short (a take, a called strike), the next board phase begins inside that wait: the panel would let its
/// base stats pass, then put the last pitch's stats away, and stand empty through the whole of the new pitch. So a board phase that
/// begins while the last final stats still hold the panel asks for its base stats again once they have been put away.
/// </remarks>
public sealed class PitchDecidedRelay : QuorBehaviour
{
    private readonly TaskTokenHelper _waiting = new();
    private bool _hasDecided;

    public required OlderStatPanel Panel { get; init; }
    public Callbacks Decided { get; } = new();

    protected override void QuorAwake()
    {
        AddCleanup(_waiting.ClearRunningTasks);
        Subscribe<SimulateStatus>(OnSimulateStatus);
    }

    private void OnSimulateStatus(SimulateStatus status)
    {
        if (status.IsFinal)
        {
            // A pitch decided before the panel was free has no base stats left to show.
            _waiting.ClearRunningTasks();
            _hasDecided = true;
            Decided.Invoke();
        }

        if (status.IsBase && _hasDecided)
        {
            _hasDecided = false;
            if (Panel.IsShowItemInfo)
            {
                ShowBaseStatsOnceFree().Forget();
            }
        }
    }

    private async Task ShowBaseStatsOnceFree()
    {
        await Wait.Until(() => !Panel.IsShowItemInfo, _waiting.Token);
        Panel.ShowItemBaseStats();
    }
}
