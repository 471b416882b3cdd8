namespace QuorVale.FieldEngine;

/// <summary>Words the line that the banner shows after a pitch.</summary>
internal static class PitchSummary
{
    private const int BasesOnTheField = 3;

    public static string Describe(FieldEngineStateData data)
    {
        var batting = data.LastBattingTeam;
        return data.CurrentPitchInfo switch
        {
            { BallFieldStatus: BallFieldStatus.HomeRun } => "\nHOME RUN",
            { IsFoul: true } when batting.LastPitchTotalFoul > 0 => $"Foul {batting.LastPitchTotalFoul}",
            { IsStrike: true } when batting.LastPitchTotalStrike == CharacterModelState.StrikesPerOut => "Strike 3 - OUT",
            { IsStrike: true } when batting.LastPitchTotalStrike > 0 => $"Strike {batting.LastPitchTotalStrike}",
            { IsBall: true, BallCountReached: >= CharacterModelState.BallsPerWalk and var balls } => $"\nBall {balls} - PITCHER OUT",
            { IsBall: true, BallCountReached: > 0 and var balls } => $"\nBall {balls}",
            { IsHitBall: false, IsBuntInPlay: false } => "OUT",
            _ => DescribeHit(batting),
        };
    }

    private static string DescribeHit(IBattingTeam batting)
    {
        var bases = batting.NumberOfOccupiedFieldBase;
        if (batting.BatterIsOutInLastPitch)
        {
            return "\nHIT - Batter Out";
        }

        // A safe batter leaves the bases empty only when a runner made the third out and the side left the field.
        return bases is 0 or > BasesOnTheField ? "\nHIT" : $"\nHIT - {bases} Base(s)";
    }
}
