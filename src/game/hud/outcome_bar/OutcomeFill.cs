using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>The batter's fill: a light lead shows each gain first and the fill follows, one change after another.</summary>
public sealed class OutcomeFill : Component
{
    private Task _lastChange = Task.CompletedTask;

    public required Slider OutcomeSlider { get; init; }
    public required Slider ProgressSlider { get; init; }
    public required ParticleEmitter OutcomeVFX { get; init; }
    public required ParticleEmitter ProgressVFX { get; init; }
    public required Label CurrentMileStoneText { get; init; }
    public float DurationLoadOutcomeBar { get; init; } = 0.2f;

    /// <summary>The value that the last change went to.</summary>
    public float CacheValueSlider { get; private set; }

    /// <param name="milestone">The text for when the fill has arrived; null leaves it as it is.</param>
    public Task ChangeSizeFillBar(float value, string? milestone, bool isFinal) =>
        _lastChange = Change(_lastChange, value, milestone, isFinal);

    private async Task Change(Task earlier, float value, string? milestone, bool isFinal)
    {
        await earlier;
        var isGain = value > CacheValueSlider && !isFinal;
        CacheValueSlider = value;
        if (isGain)
        {
            await ProgressSlider.ValueTo(value, DurationLoadOutcomeBar);
            ProgressVFX.Play();
        }
        else
        {
            ProgressSlider.Value = 0;
        }

        await OutcomeSlider.ValueTo(value, DurationLoadOutcomeBar);
        OutcomeVFX.Play();
        CurrentMileStoneText.Text = milestone ?? CurrentMileStoneText.Text;
    }
}
