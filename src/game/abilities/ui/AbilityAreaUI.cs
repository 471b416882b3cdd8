using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Game.Abilities;

/// <summary>The foot of the match screen. It keeps the player's ability points, and frames each use of an ability.</summary>
public sealed class AbilityAreaUI : QuorBehaviour
{
    private const int DefaultCapacity = 10;

    private readonly LazyDataInlet<AbilityExecuting> _abilityExecutingInlet = new();

    /// <summary>Everything that is hidden while abilities are still locked.</summary>
    public required SceneObject ContainerAbility { get; init; }
    public required AbilityButtonBarUI AbilityButtonBarRef { get; init; }
    public required AbilityInfoUI AbilityInfoUIRef { get; init; }

    /// <summary>The player's points, as a number; the segmented point bar is a widget that the match screen leaves out.</summary>
    public required Label CurrentAPText { get; init; }
    public required Label NumRemainAbilitiesText { get; init; }
    public required CanvasGroup MainCanvasGroup { get; init; }

    /// <summary>Shown while the board takes no move.</summary>
    public required Graphic FooterBlackCoverImage { get; init; }

    /// <summary>Shown behind the button whose ability runs.</summary>
    public required Graphic BlackCoverImage { get; init; }
    public GameEvent EnableGemboardInputEvent { get; init; } = BoardVariables.EnableInput;
    public GameEvent DisableGemBoardInputEvent { get; init; } = BoardVariables.DisableInput;
    public Callbacks DisableOtherUIWhenActiveAbilityCmd { get; } = new();
    public Callbacks ReEnableOtherUIWhenFinishAbilityCmd { get; } = new();

    public bool IsBlockUiByFTUE { get; private set; }

    /// <summary>The button whose ability is being aimed or played.</summary>
    public AbilityButtonUI? CurrentActiveButton { get; private set; }

    public int CurrentAPPoint { get; private set; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private AbilitySystem AbilitySystemRef { get => Injected(field); set; }
    [QuorDependency] private GemBoardView GemBoardViewRef { get => Injected(field); set; }

    public int GetAPBarCapacity() =>
        DataLoader.Get<MiscParamBlueprint>().Data.AbilityPointBarCapacity is > 0 and var capacity ? capacity : DefaultCapacity;

    public void IncreaseAP(int amount) => SetPoints(CurrentAPPoint + amount);

    public void FTUEAddAPPoints(int apPoints) => IncreaseAP(apPoints);

    public void SetupActiveAbilityButtonBar(IReadOnlyList<AbilityActivateData> abilityList)
    {
        AbilityButtonBarRef.ActiveAndConfigButton(abilityList);
        AbilityButtonBarRef.UpdateStatusForButtons(CurrentAPPoint);
        NumRemainAbilitiesText.Text = $"{AbilitySystemRef.GetRemainNumAbilities()}";
    }

    public void OnUserActiveAbilityButton(AbilityButtonUI button)
    {
        _abilityExecutingInlet.UpdateValue(new(IsExecuting: true));
        DisableOtherUIWhenActiveAbilityCmd.Invoke();
        AbilityButtonBarRef.DisableOtherButtonsExcept(button);
        OnHandleHighlightButton(button, true);
        CurrentActiveButton = button;
        GemBoardViewRef.OnShowHint(false);
    }

    /// <summary>The targets are fixed, and the effect plays.</summary>
    public void OnProcessingAbility()
    {
        DisableGemBoardInputEvent.Raise();
        AbilityInfoUIRef.HideGuideAbilityInfo();
        if (CurrentActiveButton?.AbilityData is { } ability)
        {
            AbilityInfoUIRef.ShowBaseballerAbilityInfo(ability);
        }
    }

    /// <summary>A cancelled ability costs nothing.</summary>
    public void OnUserCancelAbility(AbilityButtonUI button)
    {
        _abilityExecutingInlet.UpdateValue(new(IsExecuting: false));
        ReEnableOtherUIWhenFinishAbilityCmd.Invoke();
        EnableGemboardInputEvent.Raise();
        AbilityButtonBarRef.UpdateStatusForButtons(CurrentAPPoint);
        AbilityInfoUIRef.HideGuideAbilityInfo();
        Release(button);
    }

    /// <summary>Pays for the ability that has played. Only gains are held within the bar; a debt reads as 0.</summary>
    public void OnFinishExecutingAbility(AbilityButtonUI button, int apCost)
    {
        _abilityExecutingInlet.UpdateValue(new(IsExecuting: false));
        AbilityButtonBarRef.OnFinishExecutingAbility(button);
        CurrentAPPoint -= apCost;
        AbilityButtonBarRef.UpdateStatusForButtonThatNotActiveInTheTurn(CurrentAPPoint);
        UpdateAPTextOnlyWhenAPChanged();
        ReEnableOtherUIWhenFinishAbilityCmd.Invoke();
        EnableGemboardInputEvent.Raise();
        Release(button);
        if (!TutorialManager.IsPast(GameConst.FTUETrigger.TASK_GAME3_ID))
        {
            GemBoardViewRef.ShowBoardHintFTUE();
        }
    }

    public void OnHandleHighlightButton(AbilityButtonUI button, bool active)
    {
        BlackCoverImage.Enabled = active;
        button.OnHighlight(active);
    }

    public void HideBaseballerAbilityInfo() => AbilityInfoUIRef.HideBaseballerAbilityInfo();

    /// <summary>Locks at once; after unlocking, the area opens when the board next does.</summary>
    public void SetBlockAbilityUI(bool active)
    {
        SetOpen(!active);
        IsBlockUiByFTUE = active;
    }

    /// <summary>The area as before the first turn: locked, with no points.</summary>
    public void ConfigFirstDisplay()
    {
        OnDisableGemBoardInput();
        SetPoints(0);
    }

    /// <summary>Empties the points and locks the area, as at the start.</summary>
    public void ConfigApBarSize() => ConfigFirstDisplay();

    public void OnEnableGemBoardInput() => SetOpen(true);

    public void OnDisableGemBoardInput() => SetOpen(false);

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void QuorOnEnable()
    {
        EnableGemboardInputEvent.Subscribe(OnEnableGemBoardInput);
        DisableGemBoardInputEvent.Subscribe(OnDisableGemBoardInput);
        OnDisableGemBoardInput();
    }

    protected override void OnDependenciesReady()
    {
        ContainerAbility.SetActive(TutorialManager.IsPast(GameConst.FTUETrigger.UNLOCK_ABILITY_AFTER_FTUE));
        SetPoints(0);
        AbilityButtonBarRef.SetupAbilityBarSize(DataLoader.Get<MiscParamBlueprint>().Data.MaxActiveAbilityDisplay);
        Subscribe<UpdatePlayerPhase>(_ => SetPoints(0));
    }

    protected override void QuorOnDisable()
    {
        EnableGemboardInputEvent.Unsubscribe(OnEnableGemBoardInput);
        DisableGemBoardInputEvent.Unsubscribe(OnDisableGemBoardInput);
    }

    private void SetOpen(bool isOpen)
    {
        if (!IsBlockUiByFTUE)
        {
            (MainCanvasGroup.Interactable, FooterBlackCoverImage.Enabled) = (isOpen, !isOpen);
        }
    }

    private void SetPoints(int points)
    {
        CurrentAPPoint = Math.Clamp(points, 0, GetAPBarCapacity());
        AbilityButtonBarRef.UpdateStatusForButtons(CurrentAPPoint);
        UpdateAPTextOnlyWhenAPChanged();
    }

    public void UpdateAPTextOnlyWhenAPChanged() => CurrentAPText.Text = $"{Math.Max(CurrentAPPoint, 0)}";

    private void Release(AbilityButtonUI button)
    {
        OnHandleHighlightButton(button, false);
        CurrentActiveButton = null;
        GemBoardViewRef.OnShowHint(true);
    }
}
