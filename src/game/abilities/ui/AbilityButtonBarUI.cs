using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Abilities;

/// <summary>The row of ability buttons. The buttons keep their slots; after a use it is the abilities that move up.</summary>
public sealed class AbilityButtonBarUI : QuorBehaviour
{
    private const float StepSeconds = 0.3f;

    private readonly List<AbilityButtonUI> _activeButtonPool = [];
    private List<Vector3> _cachedButtonPosition = [];
    private Sequence? _shift;

    public IntegerVariable VarOptionAbilityOrder { get; init; } = AbilityVariables.OptionAbilityOrder;

    /// <summary>The first button; the others are copies of it.</summary>
    public required AbilityButtonUI ButtonTemplateRef { get; init; }

    /// <summary>Only finds the slots, and is off at all other times.</summary>
    public required LayoutGroup MainLayoutGroupRef { get; init; }

    /// <summary>Disarms the buttons while they shift, since each is about to get another ability.</summary>
    /// <remarks>
    /// Left armed, a tap in the shift would start an ability whose button the refill at the shift's end gives another ability and
    /// sets idle: the running one could then neither be cancelled nor end the use, and the area would stay locked for good, with no way out of it.
    /// </remarks>
    public required CanvasGroup ButtonGroup { get; init; }

    public required Transform OutScreenButtonContainer { get; init; }

    public IEnumerable<AbilityButtonUI> ShownButtons => _activeButtonPool.Where(button => button.SceneObject.ActiveInHierarchy);

    public bool IsShifting => _shift is { IsActive: true };

    [QuorDependency] private AbilitySystem AbilitySystemRef { get => Injected(field); set; }
    [QuorDependency] private AbilityAreaUI AbilityAreaUiRef { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    /// <summary>Makes sure of that many slots, and leaves them empty.</summary>
    public void SetupAbilityBarSize(int amount)
    {
        _activeButtonPool.ShowCopies(ButtonTemplateRef, Math.Max(amount, _activeButtonPool.Count));
        MainLayoutGroupRef.Enabled = true;
        Layout.Rebuild(MainLayoutGroupRef.UiRect);
        MainLayoutGroupRef.Enabled = false;
        _cachedButtonPosition = _activeButtonPool.ConvertAll(button => button.Transform.LocalPosition);
        SetActiveAllButtons(false);
    }

    public void ActiveAndConfigButton(IReadOnlyList<AbilityActivateData> abilityList)
    {
        EndShift();
        foreach (var (index, button) in _activeButtonPool.Index())
        {
            button.SetActive(index < abilityList.Count);
            (button.Transform.LocalPosition, button.Transform.LocalScale) = (_cachedButtonPosition[index], Vector3.One);
            if (index < abilityList.Count)
            {
                button.SetAbilityData(abilityList[index]);
                button.SceneObject.Name = $"AbilityIndex{index}";
            }
        }
    }

    public void UpdateStatusForButtons(int currentAP)
    {
        foreach (var button in ShownButtons.Where(button => !button.HasExecutedInCurrentTurn))
        {
            button.ConfigDisplayFollowCurrentData(currentAP);
        }
    }

    /// <summary>Refreshes the buttons exactly as <see cref="UpdateStatusForButtons"/> does.</summary>
    public void UpdateStatusForButtonThatNotActiveInTheTurn(int currentAP) => UpdateStatusForButtons(currentAP);

    public void DisableOtherButtonsExcept(AbilityButtonUI excludeButton)
    {
        foreach (var button in ShownButtons)
        {
            button.MainButton.Interactable = button == excludeButton;
        }
    }

    public void SetActiveAllButtons(bool active)
    {
        EndShift();
        _activeButtonPool.ForEach(button => button.SetActive(active));
    }

    public void OnFinishExecutingAbility(AbilityButtonUI buttonUI)
    {
        if (VarOptionAbilityOrder.Value == AbilitySystem.BATTING_ORDER_1)
        {
            TweenShiftAbilityButton(buttonUI);
        }
        else if (VarOptionAbilityOrder.Value == AbilitySystem.BATTING_ORDER_2)
        {
            Refill();
        }
    }

    protected override void OnDependenciesReady() => Subscribe<UpdatePlayerPhase>(_ => SetActiveAllButtons(false));

    protected override void QuorOnEnable() => VarOptionAbilityOrder.OnValueChangedHandler += OnAbilityOrderChange;

    protected override void QuorOnDisable() => VarOptionAbilityOrder.OnValueChangedHandler -= OnAbilityOrderChange;

    private void Refill()
    {
        AbilitySystemRef.RegisterShownAbilities();
        AbilityAreaUiRef.SetupActiveAbilityButtonBar(AbilitySystemRef.GetListAbilityAvailable());
    }

    private void EndShift()
    {
        _shift?.Kill();
        ButtonGroup.Interactable = true;
    }

    private void TweenShiftAbilityButton(AbilityButtonUI used)
    {
        ButtonGroup.Interactable = false;
        _shift = Tween.Sequence().TiedTo(this).OnComplete(Refill)
            .Append(used.ScaleTo(0, StepSeconds))
            .AppendCall(() => Park(used));
        for (var index = _activeButtonPool.IndexOf(used) + 1; index < _activeButtonPool.Count; index++)
        {
            _shift.Insert(StepSeconds, _activeButtonPool[index].LocalMoveTo(_cachedButtonPosition[index - 1], StepSeconds));
        }

        var shown = AbilitySystemRef.GetListAbilityAvailable();
        if (shown.Count >= _activeButtonPool.Count)
        {
            // The used button comes back as it left; the next ability takes the last place when the bar is refilled at the end.
            _shift.InsertCall(2 * StepSeconds, () => used.SetActive(true))
                .Insert(2 * StepSeconds, used.LocalMoveTo(_cachedButtonPosition[^1], StepSeconds));
        }
    }

    private void Park(AbilityButtonUI button)
    {
        button.Transform.LocalScale = Vector3.One;
        button.SetActive(false);
        button.Transform.Position = OutScreenButtonContainer.Position;
    }

    private void OnAbilityOrderChange()
    {
        AbilitySystemRef.PrepareActiveAbility(Simulator.FieldEngine.Data.IsPlayerBatting);
        var shown = AbilitySystemRef.GetListAbilityAvailable();
        SetupAbilityBarSize(shown.Count);
        ActiveAndConfigButton(shown);
        UpdateStatusForButtons(AbilityAreaUiRef.CurrentAPPoint);
    }
}
