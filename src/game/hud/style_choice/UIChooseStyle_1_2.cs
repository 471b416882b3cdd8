using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;
using static QuorVale.KVD.Blueprint.Proto.StyleConfigBlueprint.Types;

namespace QuorVale.Game.Hud;

/// <summary>Offers the styles of the player's side each turn and publishes his choice, until the first gems break.</summary>
public sealed class UIChooseStyle_1_2 : QuorBehaviour
{
    /// <summary>Where the view stands on screens squarer than 1.8 high to 1 wide, the logical one among them.</summary>
    public const float DefaultPosYScreen169 = 165;

    private const float FadeSeconds = 0.5f;

    private readonly LazyDataInlet<UserChoosenStyle> _userChoosenStyleInlet = new();
    private readonly List<ButtonChooseStyle> _buttons = [];
    private List<StyleConfigRecord> _styles = [];

    /// <summary>Holds the chooser and the outcome bar.</summary>
    public required CanvasGroup RootCanvas { get; init; }
    public required OutcomeScoreBar OutcomeBar { get; init; }
    public required SliderDetectPointer StyleSlider { get; init; }
    public required UISliderAutoSizer HandleSizer { get; init; }
    public required ButtonChooseStyle ButtonTemplate { get; init; }
    public required Transform ButtonRoot { get; init; }

    /// <summary>A second set of captions, of which the handle shows the one that it stands on.</summary>
    public required Label HighlightTemplate { get; init; }
    public required Transform HighlightRoot { get; init; }
    public required SceneObject BlockUIObject { get; init; }
    public IntegerVariable VarConceptSelection { get; init; } = GameVariables.ConceptSelection;
    public BoolVariable VarOptionFillbar { get; init; } = MatchVariables.OptionFillbar;
    public float PosYScreen_169 { get; init; } = DefaultPosYScreen169;
    public float PosYScreen_199 { get; init; } = 15;

    /// <summary>The tutorial keeps the view hidden, so a new turn must not fade it in.</summary>
    public bool IsHandleByFTUE { get; set; }

    public bool IsUserAsBatter { get; private set; }
    public int CurrentIndex { get; private set; }
    public string? UserPickedStyleId { get; private set; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    private IEnumerable<PitchingStyle> PitchingStyles =>
        DataLoader.Get<BaseballerCollection>().GetPitchingStylesFromBaseballer(Simulator.FieldEngine.CurrentPitcherId) ?? [];

    public void SetupStyleButtonFollowPlayerSide()
    {
        ActiveRoot().Forget();

        IsUserAsBatter = Simulator.FieldEngine.Data.IsPlayerBatting;
        OutcomeBar.StartTurn(IsUserAsBatter);
        _styles = OfferedStyles();
        BuildButtons();
        BlockUI(false);
        SnapSlideValue(StartIndex(_styles, VarConceptSelection.Value));
    }

    public void SnapSlideValue(int index)
    {
        CurrentIndex = index;
        UserPickedStyleId = _styles[index].StyleId;
        OutcomeBar.ExpectForecast();
        StyleSlider.SnapToValue(index);
        var requirement = IsUserAsBatter ? null : PitchingStyles.FirstOrDefault(style => style.Id == UserPickedStyleId)?.Require;
        _userChoosenStyleInlet.UpdateValue(new(IsChoosenStyle: true, StyleId: UserPickedStyleId, Requirement: requirement));
    }

    /// <summary>Fades the view in from nothing at each board phase, unless the tutorial is keeping it hidden.</summary>
    public async Task ActiveRoot()
    {
        if (!IsHandleByFTUE)
        {
            RootCanvas.Alpha = 0;
            await RootCanvas.FadeTo(1, FadeSeconds);
        }
    }

    public void SetActiveRoot(float alpha)
    {
        if (RootCanvas.Alpha != alpha)
        {
            SetActiveRootAsync(alpha).Forget();
        }
    }

    /// <summary>A fade started earlier runs on beside this one; it is not stopped.</summary>
    public async Task SetActiveRootAsync(float alpha) => await RootCanvas.FadeTo(alpha, FadeSeconds);

    public void BlockUI(bool active) => BlockUIObject.SetActive(active);

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        RootCanvas.Alpha = 0;
        Transform.LocalPosition = Transform.LocalPosition with { Y = GameUtils.IsResolution169() ? PosYScreen_169 : PosYScreen_199 };
        Subscribe<UserStyleSelectionStatus>(_ => BlockUI(true));
        Subscribe<OutcomeBarUpdate>(_ => LockStyles());
        OutcomeBar.ForecastTaken += UnlockStyles;
    }

    private void UnlockStyles()
    {
        _buttons.ForEach(button => button.SetTextGoDimOut(false));
        BlockUI(false);
    }

    private void LockStyles()
    {
        if (VarOptionFillbar.Value)
        {
            _buttons.ForEach(button => button.SetTextGoDimOut(true));
            BlockUI(true);
        }
    }

    private List<StyleConfigRecord> OfferedStyles()
    {
        var table = DataLoader.Get<StyleConfigCollection>();
        var styles = IsUserAsBatter
            ? table.GetListStyle(isBatter: true, VarConceptSelection.Value)
            : PitchingStyles.Select(style => table.GetDataFromStyleId(style.Id)).OfType<StyleConfigRecord>();
        return [.. WithoutFirstPitchOut(styles).OrderByDescending(style => ConceptOf(style)?.Priority ?? 0)];
    }

    /// <summary>The last style that is a default for the concept in any of its entries, or else the first style.</summary>
    public static int StartIndex(List<StyleConfigRecord> styles, int concept) => Math.Max(
        0, styles.FindLastIndex(style => style.Concepts.Any(entry => entry.ConceptId == concept && entry.IsDefault)));

    /// <summary>The player never picks the pitch-out; only the first style so named is it, so any other stays offered.</summary>
    public static List<StyleConfigRecord> WithoutFirstPitchOut(IEnumerable<StyleConfigRecord> styles)
    {
        List<StyleConfigRecord> offered = [.. styles];
        var pitchOut = offered.FindIndex(style => style.StyleId.Contains(StyleIds.PitchOut));
        if (pitchOut >= 0)
        {
            offered.RemoveAt(pitchOut);
        }

        return offered;
    }

    private Concept? ConceptOf(StyleConfigRecord style) =>
        style.Concepts.FirstOrDefault(concept => concept.ConceptId == VarConceptSelection.Value);

    private void BuildButtons()
    {
        ButtonRoot.DestroyChildren(immediate: true);
        HighlightRoot.DestroyChildren(immediate: true);
        _buttons.Clear();
        foreach (var (index, style) in _styles.Index())
        {
            HighlightTemplate.Instantiate(HighlightRoot).Text = style.StyleName;
            var button = ButtonTemplate.Instantiate(ButtonRoot);
            var isSeamed = style.StyleId is StyleIds.FourSeamFastBall or StyleIds.TwoSeamFastBall;
            button.SceneObject.Name = isSeamed ? GameConst.ConstName.FASTBALL : style.StyleName;
            button.SetData(this, index, style.StyleName);
            _buttons.Add(button);
        }

        HandleSizer.SetData(_styles.Count);
        StyleSlider.SetData(this, _styles.Count);
    }
}
