/*
 * Checks two ways the engine picks a reveal index of up to 3. Version 1 compares required gem
 * counts with the gems at hand, while version 2 moves a stored index as the pitching team's style
 * changes from call to call. InitPRIVersion has to run before either calculation.
 */
namespace QuorVale.FieldEngine.Tests;

public sealed class PitchRevealTests : HostedTest
{
    private readonly FieldEngineConcept1_2 _engine = new ScoredMatch().Engine;

    /// <summary>
    /// RED_1_2=4 is measured against the RED count, so 3 falls one short and gives 2. Meeting a
    /// requirement does not by itself mean 1: BLUE=1 against BLUE=1 gives 3.
    /// </summary>
    [Theory]
    [InlineData("RED=4", "RED=5", 1)]
    [InlineData("RED_1_2=4", "RED=3", 2)]
    [InlineData("BLUE=1", "BLUE=1", 3)]
    [InlineData("RED=4 BLUE=2", "BLUE=2 RED=0", 3)]
    [InlineData("SCORE=4", "RED=9", 3)]
    public void Version_1_reveals_more_the_further_the_first_requirement_was_missed(string requirements, string gems, int index)
    {
        _engine.InitPRIVersion(0);

        Assert.Equal(index, _engine.CalculatePRIVersion1(TestTables.Counts(requirements), TestTables.Counts(gems)));
        Assert.Equal(index, _engine.GameStatisticsInfo.GetPRIVersion1Concept1_2());
        Assert.Equal(0, _engine.GameStatisticsInfo.GetPRIVersion2Concept1_2());
        Assert.Equal(3, _engine.ExceptionPitchStyleHandle());
    }

    [Fact]
    public void Version_2_rises_on_a_repeat_and_falls_on_a_jump()
    {
        _engine.InitPRIVersion(2);
        // The index climbs to 3 and stays there. From a to c is two places and drops it to 2; from
        // c to b is one place and leaves it.
        string?[] styles = ["a", "a", "a", "a", "c", "b", "unlisted", "b", null, "b"];

        var indexes = styles.Select(style =>
        {
            _engine.Data.CurrentPitchingTeam.StyleId = style;
            return _engine.CalculatePRIVersion2(TestTables.Counts("a=0 b=1 c=2"));
        });

        Assert.Equal([1, 2, 3, 3, 2, 2, 2, 2, 2, 1], indexes.ToList());
    }

    [Fact]
    public void A_version_2_index_that_nothing_has_rated_counts_up_from_nothing()
    {
        // Reducing an unrated index leaves no debt, so the next Increase gives 1.
        var index = new PRIDataVersion2();
        index.Reduce();
        index.Increase();

        Assert.Equal(1, index.Amount);
        index.Increase();
        index.Increase();
        index.Increase();
        Assert.Equal(3, index.Amount);
    }
}
