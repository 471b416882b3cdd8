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
            { IsHitBall: false } => "OUT",
            _ => DescribeHit(batting.NumberOfOccupiedFieldBase),
        };
    }

    /// <summary>A ball in play is told by the bases that the batting side holds after it.</summary>
    private static string DescribeHit(int occupiedBases) => occupiedBases switch
    {
        0 => "\nHIT - Batter Out",
        > BasesOnTheField => "\nHIT",
        _ => $"\nHIT - {occupiedBases} Base(s)",
    };
}
