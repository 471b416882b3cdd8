using static QuorVale.FieldEngine.FieldEngineScoreCalculator;

namespace QuorVale.FieldEngine;

/// <summary>Judges whether a pitcher did what his pitching style asks of him.</summary>
public static class PitchRequirements
{
    /// <summary>The requirement that asks for a final score; every other key names a gem colour.</summary>
    public const string ScoreKey = "SCORE";

    public static PitcherRequirementResult Check(
        IReadOnlyDictionary<string, int>? requirements, IReadOnlyDictionary<string, int> gems, int finalScore)
    {
        if (requirements is null || requirements.Count == 0 || (requirements.Count == 1 && requirements.Values.First() < 1))
        {
            return PitcherRequirementResult.NoRequirement;
        }

        return requirements.All(entry => entry.Value < 1 || Achieved(entry.Key) >= entry.Value)
            ? PitcherRequirementResult.HasRequirementAndPassedAll
            : PitcherRequirementResult.HasRequirementAndDoesNotMeet;

        int Achieved(string key) => key == ScoreKey ? finalScore : gems.GetValueOrDefault(key);
    }
}
