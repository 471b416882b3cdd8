/*
 * Gathers the state of the match for display in two ways. Refresh copies the score, inning, counts
 * and outcome of the pitch into properties that then stand still until it runs again. The stat,
 * score and gem views hold nothing: each access goes through the engine's data to a team or a
 * baseballer, so they can move on while the copied numbers do not. Of these, some follow the sides
 * and players now active and others those of the last pitch, so a reader must pick the view that
 * fits the moment.
 */
namespace QuorVale.FieldEngine;

/// <summary>
/// The picture of the match that the HUD reads after a pitch. Base views show who is up now; final views show who played
/// the last pitch, so that they survive a change of batter or of sides.
/// </summary>
public sealed class GameStatisticsInfo(FieldEngineStateData data)
{
    public FieldEngineStateData Data { get; } = data;
    public MatchScore TeamScore { get; } = new();

    /// <summary>The inning.</summary>
    public int Turn { get; private set; } = 1;

    /// <summary>The player's team is batting.</summary>
    public bool IsPlayerTurn { get; private set; }

    /// <summary>
    /// Empty until the first Refresh, which puts in the object that the batting side returns; a
    /// reader who keeps an earlier reference may be looking at the other side's bases.
    /// </summary>
    public OrderedDictionary<FieldBase, bool> OccupiedFieldBase { get; private set; } = [];
    public int NumberOfBatterOut { get; private set; }
    public int TotalStrike { get; private set; }
    public int TotalBall { get; private set; }
    public int TotalFoul { get; private set; }
    public int Pitches { get; private set; }
    public bool IsHitBall { get; private set; }
    public bool IsStrike { get; private set; }
    public bool IsBall { get; private set; }
    public bool IsFoul { get; private set; }
    public bool IsDirectOntoPlayer { get; private set; }
    public BallDistanceToFielder BallDistanceToFielder { get; private set; }
    public BallFieldStatus BallFieldStatus { get; private set; }

    public ScoreInfoConcept1_2 BatterScoreInfoConcept1_2 => LastBatter.ScoreInfoConcept1_2;
    public ScoreInfoConcept1_2 PitcherScoreInfoConcept1_2 => LastPitcher.ScoreInfoConcept1_2;
    public OrderedDictionary<StatType, ModifiedStat> ListOfBatterBaseStatConcept1_2 => Batting.ListOfBatterBaseGemStatConcept1_2;
    public OrderedDictionary<StatType, ModifiedStat> ListOfPitcherBaseStatConcept1_2 => Pitching.ListOfPitcherBaseGemStatConcept1_2;
    public OrderedDictionary<StatType, ModifiedStat> ListOfBatterFinalStatConcept1_2 => LastBatting.ListOfBatterFinalGemStatConcept1_2;
    public OrderedDictionary<StatType, ModifiedStat> ListOfPitcherFinalStatConcept1_2 => LastPitching.ListOfPitcherFinalGemStatConcept1_2;
    public OrderedDictionary<GemType, int> ListOfBatterGemDamageConcept1_2 => Batter.ListGemDamageConcept1_2;
    public OrderedDictionary<GemType, int> ListOfPitcherGemDamageConcept1_2 => Pitcher.ListGemDamageConcept1_2;
    public OrderedDictionary<GemType, int> ListOfBatterGemDamageAfterMutipleConcept1_2 => Batter.ListGemDamageAfterMutipleConcept1_2;
    public OrderedDictionary<GemType, int> ListOfPitcherGemDamageAfterMutipleConcept1_2 => Pitcher.ListGemDamageAfterMutipleConcept1_2;

    public OrderedDictionary<GemType, StatPerGem> ListOfBatterStatPerGem => Batting.ListOfBatterStatPerGem;
    public OrderedDictionary<GemType, StatPerGem> ListOfPitcherStatPerGem => Pitching.ListOfPitcherStatPerGem;
    public OrderedDictionary<GemType, GemStat> ListOfBatterBaseStat => Batting.ListOfBatterBaseGemStat;
    public OrderedDictionary<GemType, GemStat> ListOfPitcherBaseStat => Pitching.ListOfPitcherBaseGemStat;
    public OrderedDictionary<GemType, GemStat> ListOfBatterFinalStat => LastBatting.ListOfBatterFinalGemStat;
    public OrderedDictionary<GemType, GemStat> ListOfPitcherFinalStat => LastPitching.ListOfPitcherFinalGemStat;

    /// <summary>
    /// The energy stats belong to the pitcher now active, while the energy info on the next line
    /// belongs to the pitcher of the last pitch; after a change of pitcher the two can describe
    /// different players.
    /// </summary>
    public OrderedDictionary<StatType, int> ListOfPitcherEnergyStatConcept1_1 => Pitcher.ListEnergyStatConcept1_1;
    public PitcherEnergyInfoConcept1_1 PitcherEnergyInfoConcept1_1 => LastPitcher.PitcherEnergyInfoConcept1_1;
    public OrderedDictionary<GemType, GemStat> ListOfBatterBaseStatConcept1_1 => Batting.ListOfBatterBaseGemStatConcept1_1;
    public OrderedDictionary<GemType, GemStat> ListOfPitcherBaseStatConcept1_1 => Pitching.ListOfPitcherBaseGemStatConcept1_1;
    public OrderedDictionary<GemType, GemStat> ListOfBatterFinalStatConcept1_1 => LastBatting.ListOfBatterFinalGemStatConcept1_1;
    public OrderedDictionary<GemType, GemStat> ListOfPitcherFinalStatConcept1_1 => LastPitching.ListOfPitcherFinalGemStatConcept1_1;

    /// <summary>
    /// The base and final infos read the same property, ScoreInfoConcept2, and differ only in whose
    /// it is: the active player's here, the last pitch's player's below. While both are the same
    /// player, the two views show the same info.
    /// </summary>
    public ScoreInfoConcept2 BatterBaseScoreInfoConcept2 => Batter.ScoreInfoConcept2;
    public ScoreInfoConcept2 PitcherBaseScoreInfoConcept2 => Pitcher.ScoreInfoConcept2;
    public ScoreInfoConcept2 BatterFinalScoreInfoConcept2 => LastBatter.ScoreInfoConcept2;
    public ScoreInfoConcept2 PitcherFinalScoreInfoConcept2 => LastPitcher.ScoreInfoConcept2;
    public OrderedDictionary<GemType, int> ListOfBatterGemDamageConcept2 => Batter.ListGemDamageConcept2;
    public OrderedDictionary<GemType, int> ListOfPitcherGemDamageConcept2 => Pitcher.ListGemDamageConcept2;

    public ScoreInfoConcept3 BatterScoreInfoConcept3 => LastBatter.ScoreInfoConcept3;
    public ScoreInfoConcept3 PitcherScoreInfoConcept3 => LastPitcher.ScoreInfoConcept3;
    public OrderedDictionary<GemType, int> ListOfBatterGemDamageConcept3 => Batter.ListGemDamageConcept3;
    public OrderedDictionary<GemType, int> ListOfPitcherGemDamageConcept3 => Pitcher.ListGemDamageConcept3;

    private IBattingTeam Batting => Data.CurrentBattingTeam;
    private IPichingTeam Pitching => Data.CurrentPitchingTeam;
    private IBattingTeam LastBatting => Data.LastBattingTeam;
    private IPichingTeam LastPitching => Data.LastPitchingTeam;
    private CharacterModelState Batter => Batting.ActiveBaseballer;
    private CharacterModelState Pitcher => Pitching.ActiveBaseballer;
    /// <summary>
    /// Takes both steps back, to the last batting team and then to its last active player. Going
    /// through the current team would give a player of the other side once the sides had changed.
    /// </summary>
    private CharacterModelState LastBatter => LastBatting.LastActiveBaseballer;
    private CharacterModelState LastPitcher => LastPitching.LastActiveBaseballer;

    /// <summary>
    /// Yields 0 when the pitching side's data is absent or of another version as well as when the
    /// amount is 0, so a zero does not tell which version is in play.
    /// </summary>
    public int GetPRIVersion1Concept1_2() => (Pitching.PRIData as PRIDataVersion1)?.Amount ?? 0;

    public int GetPRIVersion2Concept1_2() => (Pitching.PRIData as PRIDataVersion2)?.Amount ?? 0;

    /// <summary>
    /// The flag picks the table and the gem picks the name; a gem that the chosen table lacks gets
    /// no fallback here.
    /// </summary>
    public string GetNameStatConcept2(GemType gem, bool isPlayerAsBatter) =>
        (isPlayerAsBatter ? BatterGemNameConcept2.ByGemType : PitcherGemNameConcept2.ByGemType)[gem];

    public string GetNameStatConcept3(GemType gem, bool isPlayerAsBatter) =>
        (isPlayerAsBatter ? BatterStyleNameConcept3.ByGemType : PitcherStyleNameConcept3.ByGemType)[gem];

    /// <summary>
    /// Copies everything in one pass, so that the numbers belong to one moment. They go out of date
    /// once the engine's data moves on, and need another call then.
    /// </summary>
    internal void Refresh()
    {
        // TeamScore is updated in place, so a reader may hold on to it and still see the new runs.
        TeamScore.Player = Data.PlayerTeam.Score;
        TeamScore.Opponent = Data.OpponentTeam.Score;
        Turn = Data.Inning;
        IsPlayerTurn = Data.IsPlayerBatting;
        OccupiedFieldBase = Batting.OccupiedFieldBaseList;
        NumberOfBatterOut = Batting.NumberOfOuts;
        // Strikes and fouls are kept by the batting side, balls and pitches by the pitching side,
        // so these four lines read from two teams.
        TotalStrike = Batting.TotalStrike;
        TotalFoul = Batting.TotalFoul;
        TotalBall = Pitching.TotalBall;
        Pitches = Pitching.Pitches;

        var pitch = Data.CurrentPitchInfo;
        (IsHitBall, IsStrike, IsBall, IsFoul) = (pitch.IsHitBall, pitch.IsStrike, pitch.IsBall, pitch.IsFoul);
        IsDirectOntoPlayer = false;
        BallDistanceToFielder = pitch.BallDistanceToFielder;
        BallFieldStatus = pitch.BallFieldStatus;
    }

    /// <summary>The runs of each team.</summary>
    public sealed class MatchScore
    {
        public int Player { get; set; }
        public int Opponent { get; set; }
    }
}
