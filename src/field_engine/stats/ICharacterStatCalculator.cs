namespace QuorVale.FieldEngine;

/// <summary>Works out a team's stats from its style and its board result for the pitch.</summary>
public interface ICharacterStatCalculator
{
    TeamInfo Team { get; set; }

    void Init(TeamInfo team);
    CharacterStat GetBatterRetainStat(CharacterModelState state);
    bool CheckPitcherThrowBallOutofStrike(CharacterModelState state);
    CharacterStat FinalStatCalculation(CharacterModelState state);
}

/// <summary>What concept 1.1 adds: pitches that spend energy.</summary>
public interface ICharacterStatCalculatorConcept1_1
{
    bool IsPitcherAimToStrikeZone { get; set; }

    CharacterStat FinalStatCalculationConcept1_1(CharacterModelState state);
    CharacterStat FinalStatCalculationNoSavingMinusEngergyConcept1_1(CharacterModelState state);
}

/// <summary>What concept 1.2 adds: the effects of each style.</summary>
public interface ICharacterStatCalculatorConcept1_2
{
    int FinalScoreCalculationConcept1_2(CharacterModelState state);
    StyleInfoConcept1_2 GetPitcherStyleInfoConcept1_2();
    StyleInfoConcept1_2 GetBatterStyleInfoConcept1_2();
}

/// <summary>What concept 2 adds: scores, part of which a take retains.</summary>
public interface ICharacterStatCalculatorConcept2
{
    int FinalScoreCalculationConcept2(CharacterModelState state);
    int GetBatterRetainScore(CharacterModelState state);
    int GetPitcherRetainScore(CharacterModelState state);
    float GetBatterBuntStyleMultiple();
}

/// <summary>What concept 3 adds: styles chosen by the first gem matched.</summary>
public interface ICharacterStatCalculatorConcept3
{
    int FinalScoreCalculationConcept3(CharacterModelState state);
    float GetBatterMultipleByFirstGemMatched(GemType gem);
    PitcherStyleInfoConcept3 GetPitcherStyleInfoByFirstGemMatched(GemType gem);
    List<(float Multiple, int Chance)> GetBatterListChanceOfMutiple(GemType gem);
    int GetBatterRetainScoreConcept3(CharacterModelState state);
}
