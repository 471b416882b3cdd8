namespace QuorVale.FieldEngine;

/// <summary>What a team is on either side of the ball.</summary>
public interface ITeamInfo
{
    string? Name { get; set; }
    int Score { get; set; }

    /// <summary>The style that this team plays on the current pitch.</summary>
    string? StyleId { get; set; }

    /// <summary>The baseballers that can be found by id. The match gives both teams the same map of every baseballer.</summary>
    OrderedDictionary<string, CharacterModelState> AvailableCharacters { get; set; }

    OrderedDictionary<CharacterPosition, CharacterModelState> TeamFormation { get; set; }
    List<CharacterModelState> BattingOrder { get; set; }

    /// <summary>The gems that this team destroyed for the current pitch, by colour name.</summary>
    IReadOnlyDictionary<string, int> TotalGemBonus { get; set; }

    /// <summary>The batter at the plate or the pitcher on the mound. Reading it before the team is lined up is an error.</summary>
    CharacterModelState ActiveBaseballer { get; set; }

    /// <summary>Who was active when the last pitch began; before the first pitch, whoever is active.</summary>
    CharacterModelState LastActiveBaseballer { get; set; }

    ICharacterStatCalculator StatCalculator { get; set; }
    List<int> ScorePerRound { get; set; }
    CharacterStat FinalStat { get; }
    int FinalScore { get; }

    /// <summary>A roll of 1 to 100, drawn on the first read of a pitch and kept until it ends.</summary>
    int Chance { get; set; }

    float FinalMutipleScoreConcept1_2(IEnumerable<ScoreModificationInfoConcept1_2> scoreModificationList);
    float ModificationStatsByType(CharacterModelState baseballer, StatType statType);
    void UpdateScoreOfCurrentRound();
    void Reset();
}
