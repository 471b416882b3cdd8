using QuorVale.KVD.Blueprint.Proto;

namespace QuorVale.Game.Match;

/// <summary>Draws the colour and number of the gems that the opponent is said to break, saving his best for when it matters.</summary>
public sealed class OpponentGemDraw(AIScoringBlueprint table, int difficulty)
{
    private const int FirstEnergyCycleId = 1;
    private const int HighestThreatThatSaves = 2;
    private const float PercentToSwitch = 70;
    private const float PercentToChoose = 50;
    private const float PercentToReduceEveryTimeSaveCycleTriggered = 20;
    private const float MinPercentToTriggerSaveCycle = 40;

    /// <summary>The place, counted from 1, of the energy cycle that the next turn uses.</summary>
    public int CurrentCycleId { get; private set; } = FirstEnergyCycleId;

    public bool IsLastTurnSaveCycleTriggered { get; private set; }

    /// <summary>The chance of a save that directly follows a save. It only ever falls.</summary>
    public float CurrentPercentToTriggerSaveCycle { get; private set; } = PercentToSwitch;

    /// <summary>Picks among the five colours, ranked from the weakest to the strongest.</summary>
    public static GemDamageData GetRandomGemType(ScoringEnergy energy, IReadOnlyList<GemDamageData> ranked)
    {
        var ofPair = Percent.Passes(PercentToChoose) ? 0 : 1;
        return energy switch
        {
            ScoringEnergy.HighScore => ranked[^1],
            ScoringEnergy.MediumScore => ranked[2 + ofPair],
            _ => ranked[ofPair],
        };
    }

    /// <summary>Multiplies the pitcher's gems once more for every so many runs that he has given away.</summary>
    public static int CheckForceIncreaseGemAmount(int amount, int playerRuns, int runsPerIncrease) =>
        runsPerIncrease >= 1 ? amount * ((playerRuns / runsPerIncrease) + 1) : amount;

    public ScoringEnergy PickRandomScoringEnergy(int threatLevel)
    {
        var cycles = table.EnergyPerDifficulty.ScoringEnergy[difficulty].EnergyCycles;
        var cycle = cycles[CurrentCycleId - FirstEnergyCycleId];
        var draw = Percent.Draw();
        var energy = draw <= cycle.LowScoreGemChance ? ScoringEnergy.LowScore
            : draw <= cycle.LowScoreGemChance + cycle.MediumScoreGemChance ? ScoringEnergy.MediumScore
            : ScoringEnergy.HighScore;

        var saveChance = IsLastTurnSaveCycleTriggered ? CurrentPercentToTriggerSaveCycle : PercentToSwitch;
        IsLastTurnSaveCycleTriggered = energy == ScoringEnergy.HighScore && threatLevel <= HighestThreatThatSaves
            && Percent.Passes(saveChance);
        if (IsLastTurnSaveCycleTriggered)
        {
            CurrentPercentToTriggerSaveCycle =
                Math.Max(CurrentPercentToTriggerSaveCycle - PercentToReduceEveryTimeSaveCycleTriggered, MinPercentToTriggerSaveCycle);
            return Percent.Passes(PercentToChoose) ? ScoringEnergy.LowScore : ScoringEnergy.MediumScore;
        }

        CurrentCycleId = (CurrentCycleId % cycles.Count) + FirstEnergyCycleId;
        return energy;
    }

    public int GetRandomGemAmount()
    {
        var entries = table.GemsChancePerDifficulty.GemsChance[difficulty].GemsChances;
        var draw = Percent.Draw();
        var sum = 0f;
        return (entries.FirstOrDefault(entry => draw <= (sum += entry.ChanceToBreak)) ?? entries[0]).GemsToBreak;
    }
}
