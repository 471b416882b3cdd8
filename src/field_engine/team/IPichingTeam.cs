namespace QuorVale.FieldEngine;

/// <summary>A team while it is in the field: its pitcher's count and its fielders.</summary>
public interface IPichingTeam : ITeamInfo
{
    /// <summary>The pitchers taken out in this half, by id.</summary>
    OrderedDictionary<string, CharacterModelState> OutPitcher { get; set; }

    OrderedDictionary<GemType, StatPerGem> ListOfPitcherStatPerGem { get; }
    OrderedDictionary<GemType, GemStat> ListOfPitcherBaseGemStat { get; }
    OrderedDictionary<GemType, GemStat> ListOfPitcherFinalGemStat { get; }
    OrderedDictionary<GemType, GemStat> ListOfPitcherBaseGemStatConcept1_1 { get; }
    OrderedDictionary<GemType, GemStat> ListOfPitcherFinalGemStatConcept1_1 { get; }
    OrderedDictionary<StatType, ModifiedStat> ListOfPitcherBaseGemStatConcept1_2 { get; }
    OrderedDictionary<StatType, ModifiedStat> ListOfPitcherFinalGemStatConcept1_2 { get; }
    int TotalBall { get; }
    int LastPitchTotalBall { get; }
    int Pitches { get; set; }
    bool IsPitcherOut { get; }
    PRIData? PRIData { get; set; }

    /// <summary>The fielder who had the ball in the step before the running one; the shortstop when nobody plays there.</summary>
    CharacterModelState GetLastBallFielder(IFieldEngine fieldEngine);

    void OnPitcherIsOut();
    void OnBatterIsStrikeOutWithPitchingTeam();
    void OnSwitchBatterWithPitchingTeam();
    void OnPitchStartWithPichingTeam();
    void OnChangeActivateBaseballerWithPitchingTeam();
}
