/*
 * Answers questions about a baseballer's stats and scores by passing each to one of two long-lived
 * calculators, one for batters and one for pitchers. Reading Batter or Pitcher first loads the
 * team's current style and battle configuration; ActiveSide also picks the side by
 * Team.IsBattingTeam and loads the baseballer. The calculators carry state from one call to the
 * next, so calls must not overlap. Stat blocks returned here come from CharacterStat.Pool and are
 * not released by this class.
 */
namespace QuorVale.FieldEngine;

/// <summary>Points the style calculator of a team's side at a baseballer, with the team's style and board result for the pitch.</summary>
public sealed class CharacterStatCalculator(TeamInfo team) :
    ICharacterStatCalculator,
    ICharacterStatCalculatorConcept1_1,
    ICharacterStatCalculatorConcept1_2,
    ICharacterStatCalculatorConcept2,
    ICharacterStatCalculatorConcept3
{
    private readonly BatterScoreCalculator _batterCalculator = new();
    private readonly PitcherScoreCalculator _pitcherCalculator = new();

    public TeamInfo Team { get; set; } = team;
    public bool IsPitcherAimToStrikeZone { get; set; }

    private IReadOnlyDictionary<string, int> Gems => Team.TotalGemBonus;
    /// <summary>
    /// Reading this property writes to the shared calculator, so a change of Team or of its style
    /// takes effect at the next read.
    /// </summary>
    private BatterScoreCalculator Batter => WithStyle(_batterCalculator);
    private PitcherScoreCalculator Pitcher => WithStyle(_pitcherCalculator);

    public void Init(TeamInfo team) => Team = team;

    public CharacterStat FinalStatCalculation(CharacterModelState state) => ActiveSide(state).Calculate(state.BaseStats, Gems);

    /// <summary>
    /// The calculated block starts with the base block's spent energy and a throw adds to it;
    /// copying the total back makes the next pitch start from there.
    /// </summary>
    public CharacterStat FinalStatCalculationConcept1_1(CharacterModelState state)
    {
        var stats = FinalStatCalculationNoSavingMinusEngergyConcept1_1(state);
        state.BaseStats.CopySpentEnergyFrom(stats);
        if (!Team.IsBattingTeam)
        {
            // Read after the calculation, because the throw inside it is what sets the flag.
            IsPitcherAimToStrikeZone = _pitcherCalculator.IsPitcherAimToStrikeZoneConcept1_1;
        }

        return stats;
    }

    /// <summary>
    /// The work is done on a pooled sum, so BaseStats keeps its spent energy. The model state is
    /// still touched: its multiplier list is refilled, and a pitcher's energy info can change.
    /// </summary>
    public CharacterStat FinalStatCalculationNoSavingMinusEngergyConcept1_1(CharacterModelState state) =>
        ActiveSide(state).CalculateConcept1_1(state.BaseStats, Gems);

    public int FinalScoreCalculationConcept1_2(CharacterModelState state) => ActiveSide(state).CalculateConcept1_2(state.BaseStats, Gems);

    public int FinalScoreCalculationConcept2(CharacterModelState state) => ActiveSide(state).CalculateConcept2(state.BaseStats, Gems);

    public int FinalScoreCalculationConcept3(CharacterModelState state) => ActiveSide(state).CalculateConcept3(state.BaseStats, Gems);

    /// <summary>
    /// Uses the batter's rules whichever side the team is on, and leaves Id, Level and
    /// CharacterModelState as the last ActiveSide call set them.
    /// </summary>
    public CharacterStat GetBatterRetainStat(CharacterModelState state) => Batter.GetRetainStat(state.BaseStats, Gems);

    public bool CheckPitcherThrowBallOutofStrike(CharacterModelState state) => Pitcher.CheckPitcherThrowBallOutofStrike(state.BaseStats);

    public int GetBatterRetainScore(CharacterModelState state) => Batter.GetRetainScore(state.BaseStats, Gems);

    public int GetPitcherRetainScore(CharacterModelState state) => Pitcher.GetRetainScore(state.BaseStats, Gems);

    public int GetBatterRetainScoreConcept3(CharacterModelState state) => Batter.GetRetainScoreConcept3(state.BaseStats, Gems);

    public StyleInfoConcept1_2 GetBatterStyleInfoConcept1_2() => Batter.GetBatterStyleInfoConcept1_2();

    public StyleInfoConcept1_2 GetPitcherStyleInfoConcept1_2() => Pitcher.GetPitcherStyleInfoConcept1_2();

    public float GetBatterBuntStyleMultiple() => Batter.GetBatterBuntStyleMultiple();

    public List<(float Multiple, int Chance)> GetBatterListChanceOfMutiple(GemType gem) => Batter.GetBatterListChanceOfMutiple(gem);

    public PitcherStyleInfoConcept3 GetPitcherStyleInfoByFirstGemMatched(GemType gem) => Pitcher.GetPitcherStyleInfoByFirstGemMatched(gem);

    public float GetBatterMultipleByFirstGemMatched(GemType gem)
    {
        _batterCalculator.Chance = Team.Chance;
        return Batter.GetMultipleByFirstGemMatched(gem);
    }

    private BaseballerScoreCalculator ActiveSide(CharacterModelState state)
    {
        BaseballerScoreCalculator calculator = Team.IsBattingTeam ? Batter : Pitcher;
        calculator.Id = state.Id;
        calculator.Level = state.Level;
        calculator.CharacterModelState = state;
        return calculator;
    }

    private T WithStyle<T>(T calculator)
        where T : BaseballerScoreCalculator
    {
        calculator.StyleId = Team.StyleId;
        calculator.BattleConfigBlueprint = Team.FieldEngineStateData.BattleConfigBlueprint;
        return calculator;
    }
}
