namespace QuorVale.Analytics.Publisher;

/// <summary>A match has ended.</summary>
public sealed class Match() : PublisherEvent("match")
{
    [EventField(IsRequired = true)]
    public long Duration { get => Get(0L); set => Set(value); }

    public bool IsDurationSet => IsSet(nameof(Duration));

    [EventField(IsRequired = true, Limit = 50)]
    public string EndReason { get => Get(""); set => Set(value); }

    public bool IsEndReasonSet => IsSet(nameof(EndReason));

    [EventField(IsRequired = true)]
    public int EntryFee { get => Get(0); set => Set(value); }

    public bool IsEntryFeeSet => IsSet(nameof(EntryFee));

    [EventField(IsRequired = true, Limit = 50)]
    public string Formation { get => Get(""); set => Set(value); }

    public bool IsFormationSet => IsSet(nameof(Formation));

    [EventField(IsRequired = true, Limit = 10)]
    public string GameMode { get => Get(""); set => Set(value); }

    public bool IsGameModeSet => IsSet(nameof(GameMode));

    [EventField(Limit = 50)]
    public string GameTier { get => Get(""); set => Set(value); }

    public bool IsGameTierSet => IsSet(nameof(GameTier));

    [EventField(IsRequired = true)]
    public int Goals { get => Get(0); set => Set(value); }

    public bool IsGoalsSet => IsSet(nameof(Goals));

    [EventField(IsRequired = true, Limit = 256)]
    public string MatchId { get => Get(""); set => Set(value); }

    public bool IsMatchIdSet => IsSet(nameof(MatchId));

    [EventField(IsRequired = true)]
    public int OpponentGoals { get => Get(0); set => Set(value); }

    public bool IsOpponentGoalsSet => IsSet(nameof(OpponentGoals));

    [EventField(IsRequired = true)]
    public int Passes { get => Get(0); set => Set(value); }

    public bool IsPassesSet => IsSet(nameof(Passes));

    [EventField(IsRequired = true)]
    public int Possession { get => Get(0); set => Set(value); }

    public bool IsPossessionSet => IsSet(nameof(Possession));

    [EventField(IsRequired = true)]
    public IReadOnlyList<object> PowerGemsUsedList { get => Get(NoRecords); set => Set(value); }

    public bool IsPowerGemsUsedListSet => IsSet(nameof(PowerGemsUsedList));

    [EventField(IsRequired = true)]
    public int Saves { get => Get(0); set => Set(value); }

    public bool IsSavesSet => IsSet(nameof(Saves));

    [EventField(IsRequired = true)]
    public int Shots { get => Get(0); set => Set(value); }

    public bool IsShotsSet => IsSet(nameof(Shots));

    [EventField(IsRequired = true)]
    public IReadOnlyList<object> SkillsUsedList { get => Get(NoRecords); set => Set(value); }

    public bool IsSkillsUsedListSet => IsSet(nameof(SkillsUsedList));

    [EventField(IsRequired = true)]
    public int StarObjectivesAchieved { get => Get(0); set => Set(value); }

    public bool IsStarObjectivesAchievedSet => IsSet(nameof(StarObjectivesAchieved));

    [EventField(IsRequired = true)]
    public IReadOnlyList<object> TeamList { get => Get(NoRecords); set => Set(value); }

    public bool IsTeamListSet => IsSet(nameof(TeamList));

    [EventField(IsRequired = true)]
    public int TeamStrength { get => Get(0); set => Set(value); }

    public bool IsTeamStrengthSet => IsSet(nameof(TeamStrength));

    [EventField]
    public int TourLevel { get => Get(0); set => Set(value); }

    public bool IsTourLevelSet => IsSet(nameof(TourLevel));
}
