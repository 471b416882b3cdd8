/*
 * Shows "Safe" or "Out" for two seconds whenever the shared runner variable raises its change
 * event. Enabling subscribes and disabling unsubscribes, and each event clears the running
 * countdown before it starts another, so that only the latest call times the banner.
 */
using QuorVale.Core;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>Calls each runner safe or out as the field decides it.</summary>
public sealed class RunnerResultBanner : QuorBehaviour
{
    private const float ShownSeconds = 2;

    private readonly TaskTokenHelper _countdown = new();

    public required CaptionedImage Banner { get; init; }
    public BoolVariable RunnerTriggerStatusVar { get; init; } = FieldAssets.RunnerStatus;

    protected override void QuorOnEnable() => RunnerTriggerStatusVar.OnValueChangedHandler += OnRunnerStatusTrigger;

    protected override void QuorOnDisable()
    {
        RunnerTriggerStatusVar.OnValueChangedHandler -= OnRunnerStatusTrigger;
        _countdown.ClearRunningTasks();
    }

    private void OnRunnerStatusTrigger()
    {
        // Clearing precedes reading the token, so the new run does not wait on the one being
        // cleared.
        _countdown.ClearRunningTasks();
        Show(RunnerTriggerStatusVar.Value, _countdown.Token).Forget();
    }

    private async Task Show(bool isSafe, CancellationToken token)
    {
        // A frame spent hidden makes a repeated call blink rather than merely change its text.
        Banner.SetActive(false);
        await Wait.NextFrame(token);
        Banner.Label.Text = isSafe ? "Safe" : "Out";
        Banner.SetActive(true);
        await Wait.Seconds(ShownSeconds, token);
        Banner.SetActive(false);
    }
}
