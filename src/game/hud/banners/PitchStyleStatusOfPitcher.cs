/*
 * Writes a pitch's name on a pooled banner and restarts its timeline, even if it is still playing
 * from the previous name.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>A banner that names a pitch.</summary>
public sealed class PitchStyleStatusOfPitcher : QuorBehaviour
{
    public required Label TextStatus { get; init; }
    public required TimelineDirector TimelineVfx { get; init; }

    public void SetupStatus(string data)
    {
        TextStatus.Text = data;
        TimelineVfx.Replay();
    }
}
