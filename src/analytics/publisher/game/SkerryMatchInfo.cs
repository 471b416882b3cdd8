namespace QuorVale.Analytics.Publisher;

/// <summary>The figures of a <see cref="Match"/> event, for collecting them during play.</summary>
public sealed record SkerryMatchInfo(
    long Duration, string EndReason, int EntryFee, string Formation, string GameMode, string GameTier, int Goals, string MatchId,
    int OpponentGoals, int Passes, int Possession, int Saves, int Shots, int StarObjectivesAchieved, int TeamStrength, int TourLevel);
