/*
 * Runs one ability button from tap to finish. A tap reaches OnPressButton, which starts the
 * ability through an executor chosen by its first behaviour, or cancels it if it is already
 * active; the end arrives in OnFinishExecutingAbility. The area is told of the start, the cancel
 * and the finish, and locks or frees the rest of the screen. A hold runs beside this on a timer
 * and shows the description, and the click that follows it is swallowed. SetAbilityData must come
 * first, for without data a tap does nothing.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Tutorial;

namespace QuorVale.Game.Abilities;

/// <summary>One ability in the bar: a tap starts it, another cancels it, and holding shows its description.</summary>
public sealed class AbilityButtonUI : QuorBehaviour, IPressListener
{
    /// <summary>One hold timer for the whole bar: pressing a button ends the wait of any other.</summary>
    public const string KEY_DELAY_HOLD = "DelayRequestInfoPopupAsync";

    /// <summary>
    /// Held only while an ability is in use; finishing or cancelling clears it, so DeActiveAbility
    /// then has nothing to cancel.
    /// </summary>
    private IAbilityExecutor? _executor;
    /// <summary>
    /// Set when the hold timer runs out, and read by the click that follows the release.
    /// </summary>
    private bool _isInfoPopupOpening;

    public enum ButtonState
    {
        Activated,
        Deactivated,
    }

    public required Button MainButton { get; init; }
    public required AbilityItemUI AbilityItemUI { get; init; }
    public required Label CooldownText { get; init; }
    public required Image CooldownFill { get; init; }

    /// <summary>Turns grey while points are short.</summary>
    public required CanvasGroup Graphics { get; init; }

    /// <summary>Lifts the button above the area's dark cover.</summary>
    public required Canvas HighlightCanvas { get; init; }
    public float DelayBeforeShowInfoPopup { get; init; } = 0.3f;

    public AbilityActivateData? AbilityData { get; private set; }
    public ButtonState CurrentState { get; private set; } = ButtonState.Deactivated;
    /// <summary>
    /// True from the end of a use until the next SetAbilityData. The bar skips such buttons when
    /// points change, so new points do not arm them again.
    /// </summary>
    public bool HasExecutedInCurrentTurn { get; private set; }

    [QuorDependency] private AbilitySystem AbilitySystemRef { get => Injected(field); set; }
    [QuorDependency] private AbilityAreaUI AbilityAreaUiRef { get => Injected(field); set; }

    /// <summary>
    /// Also resets the state and the used flag, so a button that has just played can serve its next
    /// ability.
    /// </summary>
    public void SetAbilityData(AbilityActivateData abilityData)
    {
        (AbilityData, CurrentState, HasExecutedInCurrentTurn) = (abilityData, ButtonState.Deactivated, false);
        AbilityItemUI.ConfigDisplay(abilityData);
        // The shade shows the share of the rest still to come: 2 turns of 4 fill 0.5. The divisor
        // is at least 1, so a MaxCooldown of 0 does not divide by zero.
        var isResting = abilityData.Cooldown > 0;
        (CooldownFill.Enabled, CooldownFill.FillAmount) = (isResting, abilityData.Cooldown / (float)Math.Max(1, abilityData.MaxCooldown));
        CooldownText.Text = $"{abilityData.Cooldown}";
        CooldownText.SetActive(isResting);
    }

    public void ConfigDisplayFollowCurrentData(int currentAP)
    {
        if (AbilityData is { } ability)
        {
            // A press needs both a finished cooldown and enough points, but grey tells only of
            // points. At cost 3 with 3 points and 1 turn to rest, the button keeps its colour yet
            // cannot be pressed.
            MainButton.Interactable = ability.Cooldown < 1 && currentAP >= ability.APCost;
            Graphics.Greyscale = currentAP < ability.APCost;
        }
    }

    public void OnHighlight(bool active) => HighlightCanvas.OverrideSorting = active;

    public void OnPressButton()
    {
        // The click that ends a hold does not act.
        if (_isInfoPopupOpening)
        {
            _isInfoPopupOpening = false;
            return;
        }

        if (CurrentState == ButtonState.Activated)
        {
            DeActiveAbility();
        }
        else
        {
            ActiveAbility();
        }

        EndHold();
    }

    public void ActiveAbility()
    {
        // With no data or no executor for the behaviour, it leaves before anything is locked.
        if (AbilityData?.Behaviors[0] is not { } behavior || AbilitySystemRef.GetExecutor(behavior.BehaviorID) is not { } executor)
        {
            return;
        }

        (_executor, CurrentState) = (executor, ButtonState.Activated);
        // The area is locked before Execute, since an executor may finish inside that call and the
        // finish must find the area already in use.
        AbilityAreaUiRef.OnUserActiveAbilityButton(this);
        executor.Execute(behavior.Param);
        // An executor that is done when Execute returns is finished here directly, as the handler
        // is not yet attached; the others report through the event.
        if (executor.CurrentState == ExecutorState.Finished)
        {
            OnFinishExecutingAbility();
        }
        else
        {
            executor.OnFinishExecutingHandler += OnFinishExecutingAbility;
        }
    }

    public void DeActiveAbility()
    {
        // Once the executor no longer allows it, a second tap changes nothing and the ability
        // plays on.
        if (_executor is not { CanCancelNow: true } executor)
        {
            return;
        }

        executor.CancelExecuting();
        executor.OnFinishExecutingHandler -= OnFinishExecutingAbility;
        (_executor, CurrentState) = (null, ButtonState.Deactivated);
        AbilityAreaUiRef.OnUserCancelAbility(this);
    }

    public void OnPress(PointerEvent pointer)
    {
        // A hold may end without a click, and its leftover flag would otherwise swallow the next
        // tap.
        _isInfoPopupOpening = false;
        // While one ability is in use, holding any other button shows no description.
        if ((AbilityAreaUiRef.CurrentActiveButton ?? this) == this)
        {
            Tween.KillAll(KEY_DELAY_HOLD);
            Tween.After(DelayBeforeShowInfoPopup, ShowDescription).WithId(KEY_DELAY_HOLD).TiedTo(this).Unscaled();
        }
    }

    public void OnRelease(PointerEvent pointer) => EndHold();

    protected override void QuorOnDisable() => Tween.KillAll(KEY_DELAY_HOLD);

    private void ShowDescription()
    {
        if (AbilityData is { } ability)
        {
            _isInfoPopupOpening = true;
            AbilityAreaUiRef.AbilityInfoUIRef.ShowAbilityInfo(ability);
        }
    }

    /// <summary>
    /// Runs on release and after a tap, so it must cope with a timer that has already fired and a
    /// description that was never shown.
    /// </summary>
    private void EndHold()
    {
        Tween.KillAll(KEY_DELAY_HOLD);
        AbilityAreaUiRef.AbilityInfoUIRef.HideAbilityInfo();
    }

    private void OnFinishExecutingAbility()
    {
        // The ability is kept in a local because the area's call below can refill the bar and give
        // this button other data; the report must still name the one that played.
        if (AbilityData is not { } ability)
        {
            return;
        }

        _executor = null;
        // The system hears of the use before the area does, since the area may at once refill the
        // bar from the system's list.
        AbilitySystemRef.OnFinishAbility(ability);
        AbilityAreaUiRef.OnFinishExecutingAbility(this, ability.APCost);
        (HasExecutedInCurrentTurn, MainButton.Interactable) = (true, false);
        AbilitySystemRef.ReportDataForAnalytics(ability);
    }
}
