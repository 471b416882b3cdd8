namespace QuorVale.FieldEngine;

/// <summary>A baseballer's score as concept 1.2 shows it.</summary>
public readonly record struct ScoreInfoConcept1_2(int FinalScore, int FinalScoreBeforeMultiple, string? StyleName, float Multiple);

/// <summary>A baseballer's score as concept 2 shows it.</summary>
public readonly record struct ScoreInfoConcept2(int FinalScore, int RetainScore, float Multiple, GemType FirstGemMatched = default);

/// <summary>A baseballer's score as concept 3 shows it.</summary>
public readonly record struct ScoreInfoConcept3(
    int FinalScore,
    int FinalScoreBeforeMultiple,
    string? StyleName,
    float Multiple,
    IReadOnlyList<(float Multiple, int Chance)> ListMultiple);
