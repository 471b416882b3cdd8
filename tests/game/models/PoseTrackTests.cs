/*
 * Checks two pose tracks chained from timed moves: the bat must be in the strike zone when the
 * swing is due, and a slide must end on the bag without a jump.
 */
using System.Numerics;
using QuorVale.Game.Cinematics;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Tests;

public sealed class PoseTrackTests
{
    [Fact]
    public void A_timed_swing_has_the_bat_in_the_strike_zone_at_that_time()
    {
        var batter = new PoseTrack("Batter", Park.BattersBox, Park.BatterHeading).Until(3, BattingMoves.Stance)
            .Timed(2, BattingMoves.Swing);

        Assert.InRange(Vector3.Distance(Park.StrikeZone, batter.BatAt(2)), 0, 0.1f);
    }

    [Fact]
    public void A_sliding_runner_touches_the_bag_on_time_and_never_jumps()
    {
        const double Frame = 1 / 60.0;
        // The lead-off lasts until 0.5 and the slide takes 2.4, so the runner is due at 2.9.
        var runner = new PoseTrack("Runner1B", Park.FirstBase).Until(0.5, RunningMoves.LeadOff).SlideTo(Park.SecondBase, 2.4);

        Assert.InRange(Vector3.Distance(Park.SecondBase, runner.PostureAt(2.9).Place), 0, 0.001f);
        for (var time = 0.0; time < 5; time += Frame)
            Assert.InRange(Vector3.Distance(runner.HandAt(time), runner.HandAt(time + Frame)), 0, 0.35f);
    }
}
