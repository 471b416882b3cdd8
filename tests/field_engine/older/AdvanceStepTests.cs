/*
 * Runs single simulation steps on a prepared match and checks where they leave the batter and the
 * runners. PutRunnersOn fills the bases first, with p6 on first, p7 on second and p8 on third, and
 * PlayFrom then executes the step without the batting steps before it. The bases read from first
 * to third, with a dash for an empty one.
 */
namespace QuorVale.FieldEngine.Tests;

public class AdvanceStepTests : HostedTest
{
    private readonly OlderMatch<FieldEngineConcept1_2> _match = new();

    /// <summary>
    /// Runners who are not pushed stay put: with p8 alone on third, OuterInfieldBetweenFielders
    /// sends p0 to second and p8 holds, but with second taken as well both runners score.
    /// </summary>
    [Theory]
    [InlineData(typeof(InfieldBetweenFielders), new[] { 1, 3 }, "p0 p6 -", 1, 0)]
    [InlineData(typeof(OuterInfieldOnTopOfFielder), new[] { 2 }, "p0 - p7", 0, 0)]
    [InlineData(typeof(OnTopOfFields), new[] { 1, 2 }, "- p0 p6", 1, 0)]
    [InlineData(typeof(BetweenFielders), new int[0], "- - p0", 0, 0)]
    [InlineData(typeof(BetweenFielders), new[] { 1, 2, 3 }, "- - p0", 3, 0)]
    [InlineData(typeof(InfieldFarFromFielders), new[] { 1, 3 }, "p0 p6 p8", 0, 0)]
    [InlineData(typeof(OuterInfieldBetweenFielders), new[] { 3 }, "- p0 p8", 0, 0)]
    [InlineData(typeof(OuterInfieldBetweenFielders), new[] { 2, 3 }, "- p0 -", 2, 0)]
    [InlineData(typeof(TagoutInfield), new[] { 1, 2 }, "p6 - -", 0, 2)]
    [InlineData(typeof(TagoutInfield), new[] { 2 }, "- p7 -", 0, 1)]
    public void The_batter_and_the_runners_move_as_the_step_says(Type step, int[] runners, string bases, int runs, int outs)
    {
        _match.PutRunnersOn(runners);

        _match.PlayFrom(Assert.IsAssignableFrom<BaseStepSimulation>(Activator.CreateInstance(step)));

        Assert.Equal((bases, runs, outs), (_match.Bases, _match.Batting.Score, _match.Batting.NumberOfOuts));
        Assert.Equal(("TimelineSequenceRequest1_2", "p1"), (_match.Requests, _match.Engine.CurrentBatterId));
    }

    /// <summary>
    /// The batter runs at 50 and p6 is measured at 66, so 50 and 66 tag while 49 and 65 are one
    /// short. The statuses name the batter for the runners too; the bases show who really moved.
    /// </summary>
    [Theory]
    [InlineData(50, 65, "BatterIsTagOut BatterTakeBase1 BatterTakeBase1", "- p6 p7")]
    [InlineData(49, 66, "BatterTakeBase1 BatterIsTagOut BatterTakeBase1", "p0 - p7")] // p6 runs at the pace of p7
    public void A_baseman_as_strong_as_the_runner_is_fast_tags_him(int atFirst, int atSecond, string statuses, string bases)
    {
        _match.PutRunnersOn(1, 2);
        (_match["o2"].FinalStats.FieldingStrength, _match["o3"].FinalStats.FieldingStrength) = (atFirst, atSecond);

        _match.PlayFrom(new FlyoutInfield());

        Assert.Equal((statuses, bases), (_match.Statuses(), _match.Bases));
    }
}
