/*
 * Puts a result text on a pooled banner, colours it by the words it contains, and swaps between a
 * show and a hide timeline so that the two never run against each other.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>A banner that says what the batter did, in the colour of that kind of result.</summary>
public sealed class HitStatusOfBatter : QuorBehaviour
{
    public required Label TextStatus { get; init; }
    public required TimelineDirector TimelineVfxShow { get; init; }
    public required TimelineDirector TimelineVfxHide { get; init; }
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    public void SetupStatus(string? data)
    {
        // Without a result, the text and timelines stay as they were.
        if (data is null)
        {
            return;
        }

        TextStatus.Text = data;
        TextStatus.Gradient = new Gradient(CommonGameVisualConfig.ColorBase, ColorOf(data));
        TimelineVfxShow.PlayInstead(TimelineVfxHide);
    }

    public void HideStatus() => TimelineVfxHide.PlayInstead(TimelineVfxShow);

    /// <summary>
    /// Leaves both timelines off, so a banner reused from the pool does not replay the last one on
    /// activation.
    /// </summary>
    protected override void QuorOnDisable()
    {
        TimelineVfxShow.SetActive(false);
        TimelineVfxHide.SetActive(false);
    }

    /// <summary>
    /// The first match wins and case counts: "Strike Out" holds both words but takes the strike
    /// colour.
    /// </summary>
    private Color ColorOf(string status) => status switch
    {
        _ when status.Contains("Strike") => CommonGameVisualConfig.ColorStrike,
        _ when status.Contains("Ball") || status.Contains("Out") => CommonGameVisualConfig.ColorMiss,
        _ when status.Contains("HOME RUN") && !status.Contains("Hit") => CommonGameVisualConfig.ColorHomeRun,
        _ => CommonGameVisualConfig.ColorHit,
    };
}
