namespace QuorVale.FieldEngine.Tests;

/// <summary>Plays a match to its end and checks, after every pitch, what must hold in any concept.</summary>
internal static class RulesOfTheGame
{
    private const int MostPitches = 5000;

    public static void HoldThroughout(IFieldEngine engine, Action playPitch)
    {
        for (var pitches = 0; !engine.IsGameOver; pitches++)
        {
            Assert.True(pitches < MostPitches, "The match does not end.");
            CheckPitch(engine, playPitch);
        }

        var lead = engine.Data.PlayerTeam.Score - engine.Data.OpponentTeam.Score;
        Assert.Equal(lead > 0 ? MatchResult.Win : lead == 0 ? MatchResult.Draw : MatchResult.Lose, engine.MatchResult);
    }

    private static void CheckPitch(IFieldEngine engine, Action playPitch)
    {
        var data = engine.Data;
        var team = data.CurrentBattingTeam;
        var (half, outs, runs) = (data.TurnIndex, team.NumberOfOuts, team.Score);
        var inPlay = OnBase(team).Append(team.ActiveBaseballer).Distinct().ToList();
        var outAlready = inPlay.Count(member => team.StrikeOutBatter.ContainsKey(member.Id));

        playPitch();

        var scored = team.Score - runs;
        var halfEnded = data.TurnIndex != half;
        Assert.Equal(half == 2 && (halfEnded || team.Score > data.PlayerTeam.Score), engine.IsGameOver);
        Assert.Equal(halfEnded && half == 1, engine.TimelineRequestList.LastOrDefault() is TimelineRequest.SwapTeam);
        if (halfEnded)
        {
            // The change of sides has cleared the outs, but there must have been enough men in play to make the third.
            Assert.Equal(half + 1, data.TurnIndex);
            Assert.InRange(outs + inPlay.Count - scored, 3, 6);
            Assert.Empty(team.RunnerOnField);
            return;
        }

        var stillBatting = data.CurrentPitchInfo.PitchEndStatus == PitchEndStatus.None ? 1 : 0;
        Assert.InRange(team.NumberOfOuts, outs, 2);
        Assert.Distinct(team.RunnerOnField.Values);

        // Whoever left the field without scoring was put out: a new out, or a baseballer put out earlier in the half again.
        var putOut = inPlay.Count - OnBase(team).Count() - scored - stillBatting;
        Assert.InRange(putOut, team.NumberOfOuts - outs, team.NumberOfOuts - outs + outAlready);
    }

    private static IEnumerable<CharacterModelState> OnBase(IBattingTeam team) =>
        team.TeamFormation.Values.Where(member => member.OccupiedFieldBase.IsOnBase());
}
