using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Board;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Hud;

/// <summary>The stat panel of the complete game: who faces whom, what each colour is worth, and what the chosen style does.</summary>
public sealed class PhaseBattingAndPitchingUIConcept1_2 : BaseUIBattingAndPitching, IGemTrailTarget
{
    private const string BattingScore = "Batting Score";
    private const string PitchingScore = "Pitching Score";
    private const string RunSpeedName = "Run Sp.";
    private const string ControlName = "Control";

    /// <summary>The gem-card bar's height and place on the squarer screens, 4:3 and 16:9, of which the logical screen is one.</summary>
    public const float SquarerBarHeight = 250;
    public const float SquarerBarY = 660;

    /// <summary>Where the trail-target holder stands on screens squarer than 1.8 high to 1 wide, the logical one among them.</summary>
    public const float TrailTargetHolderY169 = 195;
    public const float TrailTargetHolderY = 50;

    /// <summary>Where the adaptive roots stand on the squarer screens unless the panel is given another height.</summary>
    public const float DefaultPosYScreen169 = 680;

    private readonly List<ItemPitchStyleAffectStat> _listPitchStyleAffectStat = [];

    private string? _currentStyleId;
    private bool _isGemScoreOpen;
    private int _lastRunSpeed;

    public required ItemStatConcept1_2_Improved ItemBaseballerInfo { get; init; }
    public required ItemStatOpponent1_2_Improved ItemOpponentInfo { get; init; }
    public required ObjectFinaleScore1_2 ObjectFinaleScore2Player { get; init; }
    public required ObjectFinaleScore1_2 ObjectFinaleScore2Opponent { get; init; }
    public required GemScoreBar GemScoreBar { get; init; }
    public required Transform RootOpponentAffectStat { get; init; }
    public required ItemPitchStyleAffectStat ItemPitchStyleAffectStat { get; init; }

    /// <summary>Holds the points where the gem trails land.</summary>
    public required SceneObject TrailTargetHolder { get; init; }

    /// <summary>The roots that the screen-ratio layout moves to a height of their own.</summary>
    public required IReadOnlyList<Transform> ListRootTransformAdaptMultiResolution { get; init; }

    public float PosYScreen_199 { get; init; } = 582;
    public float PosYScreen_169 { get; init; } = DefaultPosYScreen169;

    /// <summary>How long the gem cards take to come up the first time that they are filled.</summary>
    public float DeltaTimeDelayPlayerStat { get; init; } = 0.3f;

    public bool IsUserChoseNoSwing { get; set; }

    /// <summary>The player's side in the turn shown, which stays when its pitch changes the sides.</summary>
    public bool IsUserAsBatter { get; private set; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private BaseballFieldAndGemBoardMainFlow MainFlowRef { get => Injected(field); set; }

    private IFieldEngine Engine => Simulator.FieldEngine;

    private string PlayerActiveBaseballerId => IsUserAsBatter ? Engine.CurrentBatterId : Engine.CurrentPitcherId;

    /// <summary>The gems on the board are the player's in both halves.</summary>
    public SceneObject GetTrailTarget(bool isPlayerAsBatter) => ObjectFinaleScore2Player.TrailTarget;

    public ObjectFinaleScore1_2 GetObjectFinalScore(bool isPlayerAsBatter) =>
        isPlayerAsBatter ? ObjectFinaleScore2Player : ObjectFinaleScore2Opponent;

    /// <summary>Lets the tutorial show other gem scores than the real ones.</summary>
    public void OnOnverrideGemDamage(IEnumerable<ItemGemDamgeData> datas)
    {
        foreach (var data in datas)
        {
            GemScoreBar.CardOf(data.GemType)?.SetData(data.GemType, data.Score, isFinalScore: false);
        }
    }

    public float GetMultipleScoreByPitchStyle(GemType gemType) => IsUserAsBatter ? 1 : Engine.Data.BattleConfigBlueprint
        .PitchingEffects(_currentStyleId).OfKind<MultipleGemScoreAffect>()
        .FirstOrDefault(effect => effect.TargetGemId.ToMatch3GemType() == gemType)?.PercentModify ?? 1;

    public override void SetupDefaultItemInfo()
    {
        IsUserAsBatter = Engine.Data.IsPlayerBatting;
        Set2ButtonsInteractable(false);
    }

    public override void ShowItemBaseStats()
    {
        SetupDefaultItemInfo();
        GemScoreBar.RecoverEachTurn();
        ShowGemScoreBar(isFinal: false);
        if (IsUserAsBatter)
        {
            ShowBatter(Engine.GameStatisticsInfo.ListOfBatterBaseStatConcept1_2, isFinal: false);
        }
    }

    /// <summary>The player's card turns to its pitching side and marks what the pitch fulfilled, whoever threw it.</summary>
    public override void SetUpInfoAfterPitcherThrownBall(bool isPitcherThrownBall, FirstPhaseResult dataFirstPhaseResult)
    {
        if (isPitcherThrownBall)
        {
            ItemBaseballerInfo.SetCommonData(PlayerActiveBaseballerId, isBatter: false, isFinal: true);
            ItemBaseballerInfo.SetDataWhenPitchingPhase(requirement: null, dataFirstPhaseResult.PitcherGemResult);
        }
    }

    public override void ShowFinalStats()
    {
        ShowGemScoreBar(isFinal: true);
        if (!Simulator.IsInitialized)
        {
            return;
        }

        var statistics = Engine.GameStatisticsInfo;
        var (batter, pitcher) = (statistics.BatterScoreInfoConcept1_2, statistics.PitcherScoreInfoConcept1_2);
        GetObjectFinalScore(IsUserAsBatter)
            .SetData(BattingScore, batter.FinalScore, batter.FinalScoreBeforeMultiple, batter.FinalScore > pitcher.FinalScore);
        GetObjectFinalScore(!IsUserAsBatter)
            .SetData(PitchingScore, pitcher.FinalScore, pitcher.FinalScoreBeforeMultiple, pitcher.FinalScore > batter.FinalScore);
        if (IsUserAsBatter)
        {
            ShowBatter(statistics.ListOfBatterFinalStatConcept1_2, isFinal: true);
        }
        else
        {
            // A pitcher has no final stats of his own; the card only turns to its pitching side.
            ItemBaseballerInfo.SetCommonData(Engine.CurrentPitcherId, isBatter: false, isFinal: true);
        }

        SetupDefaultItemInfo();
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        LocalContext.Register(this);
        LocalContext.Register<IGemTrailTarget>(this);
        ApplyScreenRatioLayout(GameUtils.GetResolution(), GameUtils.IsResolution169());
    }

    /// <summary>
    /// Squarer screens get a taller gem-card bar at a height of its own, and the adaptive roots theirs; the trail-target holder
    /// follows the 1.8 ratio. Only the heights change.
    /// </summary>
    public void ApplyScreenRatioLayout(GameUtils.ScreenResolution resolution, bool isResolution169)
    {
        var isSquarer = resolution is GameUtils.ScreenResolution.Res_4_3 or GameUtils.ScreenResolution.Res_16_9;
        if (isSquarer)
        {
            var bar = GemScoreBar.UiRect;
            bar.Size = bar.Size with { Y = SquarerBarHeight };
            bar.LocalPosition = bar.LocalPosition with { Y = SquarerBarY };
        }

        foreach (var root in ListRootTransformAdaptMultiResolution)
        {
            root.LocalPosition = root.LocalPosition with { Y = isSquarer ? PosYScreen_169 : PosYScreen_199 };
        }

        var holder = TrailTargetHolder.Transform;
        holder.LocalPosition = holder.LocalPosition with { Y = isResolution169 ? TrailTargetHolderY169 : TrailTargetHolderY };
    }

    protected override void StartPanel()
    {
        base.StartPanel();
        Subscribe<UserChoosenStyle>(OnUserChoseStyle);
    }

    private void ShowGemScoreBar(bool isFinal)
    {
        if (!_isGemScoreOpen)
        {
            // Counted in whole numbers, the cards come up all at once part-way through, never half seen.
            _isGemScoreOpen = true;
            Tween.Count(0, 1, DeltaTimeDelayPlayerStat, alpha => GemScoreBar.Group.Alpha = alpha).TiedTo(GemScoreBar.Group);
        }

        GemScoreBar.Show(MainFlowRef.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer, isFinal);
    }

    private void OnUserChoseStyle(UserChoosenStyle choice)
    {
        if (!choice.IsChoosenStyle)
        {
            return;
        }

        // The chooser of a pitching turn speaks before the turn's base stats are announced. Were the side left as the last base
        // stats set it, the default pitch of every pitching turn would be shown as a batting style: no requirement gems, no
        // multiplier, no effects on the batter, until the player picked another pitch: a plainly wrong result.
        SetupDefaultItemInfo();
        (_currentStyleId, IsUserChoseNoSwing) = (choice.StyleId, choice.StyleId == StyleIds.NoSwing);

        // This also prepares the batter's final stats for the pitch, so it is asked in both halves.
        var modified = (Engine as IFieldEngineConcept1_2)?.GetBatterListModificationStatsByBatterStyle(choice.StyleId);
        ShowGemScoreBar(isFinal: false);
        if (IsUserAsBatter)
        {
            ShowBattingStyle(modified);
        }
        else
        {
            ShowPitchingStyle(choice.Requirement ?? new Dictionary<string, int>());
        }
    }

    /// <summary>A list without a run speed shows the last one shown.</summary>
    private void ShowBatter(IReadOnlyDictionary<StatType, ModifiedStat> stats, bool isFinal)
    {
        if (stats.TryGetValue(StatType.RunSpeed, out var runSpeed))
        {
            _lastRunSpeed = runSpeed.Value;
        }

        var control = stats.GetValueOrDefault(StatType.BattingControl);
        ItemBaseballerInfo.SetCommonData(Engine.CurrentBatterId, isBatter: true, isFinal);
        ItemBaseballerInfo.SetDataWhenBattingPhase(_lastRunSpeed, control.Value, control.Factor, isFinal, isUpdate: false);
    }

    /// <summary>The style's run speed and control; none when the engine cannot tell them, which leaves the card as it stood.</summary>
    private static Dictionary<StatType, ModifiedStat>? ListModifier(List<(StatType Stat, int Value, float Factor)>? modified) =>
        modified?.Where(stat => stat.Stat is StatType.RunSpeed or StatType.BattingControl)
            .ToDictionary(stat => stat.Stat, stat => new ModifiedStat(
                stat.Stat == StatType.RunSpeed ? RunSpeedName : ControlName, stat.Value, stat.Factor));

    private void ShowBattingStyle(List<(StatType Stat, int Value, float Factor)>? modified)
    {
        if (ListModifier(modified) is { } stats)
        {
            ShowBatter(stats, isFinal: false);
        }

        ItemBaseballerInfo.BuntStyleHandle(_currentStyleId == StyleIds.Bunt);
        ItemOpponentInfo.SetData(isBatter: true, value: 0, percent: 0, Engine.CurrentPitcherId, isFinal: false);
    }

    private void ShowPitchingStyle(IReadOnlyDictionary<string, int> requirement)
    {
        ItemBaseballerInfo.SetCommonData(Engine.CurrentPitcherId, isBatter: false, isFinal: false);
        ItemBaseballerInfo.SetDataWhenPitchingPhase(requirement, results: null);

        GemScoreBar.ShowMultiplierOn(null);
        var styleId = _currentStyleId ?? StyleIds.FastBall;
        if (Engine.Data.BattleConfigBlueprint.StyleConfigConcept12?.PitcherStyle?.ContainsKey(styleId) != true)
        {
            return;
        }

        var effects = Engine.Data.BattleConfigBlueprint.PitchingEffects(styleId);
        GemScoreBar.ShowMultiplierOn(effects.OfKind<MultipleGemScoreAffect>().LastOrDefault()?.TargetGemId.ToMatch3GemType());
        if (effects.OfKind<GrantAp>().LastOrDefault() is { } grant && requirement.Values.FirstOrDefault() < 1)
        {
            ItemBaseballerInfo.SetDataResultWhenPitchPhase($"+{grant.Amount} AP");
        }

        var byIsControl = effects.OfKind<StatAffect>().ToLookup(effect => effect.Stat == StatType.BattingControl);
        ShowEffectRows([.. byIsControl[false]]);
        if (Engine.GameStatisticsInfo.ListOfBatterBaseStatConcept1_2.TryGetValue(StatType.BattingControl, out var control))
        {
            ItemOpponentInfo.SetData(
                isBatter: false, control.Value, byIsControl[true].LastOrDefault()?.PercentModify ?? 0, Engine.CurrentBatterId, isFinal: false);
        }
    }

    /// <summary>Row i shows the i-th effect, reusing the row made for an earlier pitch; rows beyond the effects are put away.</summary>
    private void ShowEffectRows(IReadOnlyList<StatAffect> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (i == _listPitchStyleAffectStat.Count)
            {
                _listPitchStyleAffectStat.Add(ItemPitchStyleAffectStat.Instantiate(RootOpponentAffectStat));
            }

            _listPitchStyleAffectStat[i].SetActive(true);
            _listPitchStyleAffectStat[i].SetData($"{effects[i].Stat}", effects[i].PercentModify);
        }

        foreach (var row in _listPitchStyleAffectStat.Skip(effects.Count))
        {
            row.SetActive(false);
        }
    }
}
