/*
 * Fills and switches the four text panels that accompany an ability. The ability button opens and
 * closes the description, while the area closes the instructions and shows the owner once the
 * targets are fixed. For abilities that need confirming, ShowConfirmAbilityInfo comes first: it
 * stores the callback and makes the tick boxes that ToggleCheckboxConfirmAbilityInfo then updates.
 * OK runs the stored callback, and Cancel goes back through the active button.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>The abilities' texts: a held button's description, the instructions while one is aimed, and its owner while it plays.</summary>
public sealed class AbilityInfoUI : QuorBehaviour
{
    /// <summary>
    /// Kept between uses, so the boxes may still carry marks from the last ability until they are
    /// cleared.
    /// </summary>
    private readonly List<SceneObject> _targetTickPool = [];
    /// <summary>
    /// Set whenever the confirm panel opens and taken out when OK is pressed, so it runs at most
    /// once per opening.
    /// </summary>
    private Action? _onConfirmExecutingAbility;

    public required SceneObject AbilityInfoContainer { get; init; }
    public required AbilityItemUI AbilityItemUI { get; init; }
    public required Label APCostText { get; init; }
    public required Label AbilityInfoText { get; init; }
    public required Label AbilityNameText { get; init; }

    public required SceneObject BaseballerAbilityInfoContainer { get; init; }
    public required Image BaseballerAvatar { get; init; }
    public required Label BaseballerName { get; init; }
    public required Label BaseballerAbilityInfo { get; init; }

    public required SceneObject ConfirmAbilityContainer { get; init; }
    public required Label ConfirmAbilityInfo { get; init; }
    public required Button ButtonConfirm { get; init; }

    /// <summary>The first tick box; its first child is the mark.</summary>
    public required SceneObject TemplateTickAbility { get; init; }

    public required SceneObject GuideAbilityContainer { get; init; }
    public required Label GuideAbilityInfo { get; init; }
    public required Label GuideAbilityInfoExtent { get; init; }

    [QuorDependency] private AbilityAreaUI AbilityAreaUIRef { get => Injected(field); set; }
    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }
    [QuorDependency] private BaseballerData BaseballerData { get => Injected(field); set; }

    /// <summary>
    /// The effect text comes from the first behaviour alone, so the ability must have at least one.
    /// </summary>
    public void ShowAbilityInfo(AbilityActivateData ability)
    {
        AbilityInfoContainer.SetActive(true);
        AbilityItemUI.ConfigDisplay(ability);
        APCostText.Text = $"{ability.APCost}";
        AbilityInfoText.Text = AbilityTexts.GetAbilityInfo(ability.Behaviors[0]);
        AbilityNameText.Text = ability.ShownName;
    }

    /// <summary>
    /// Called at the end of every press, including short taps for which the panel never opened.
    /// </summary>
    public void HideAbilityInfo() => AbilityInfoContainer.SetActive(false);

    public void ShowBaseballerAbilityInfo(AbilityActivateData ability)
    {
        BaseballerAbilityInfoContainer.SetActive(true);
        BaseballerAbilityInfo.Text = AbilityTexts.GetAbilityInfo(ability.Behaviors[0]);
        if (BaseballerData.GetBaseBallerRecord(ability.BaseballerID) is { } owner)
        {
            // An owner without visual data gets an empty name rather than none being set.
            BaseballerName.Text = owner.Visual?.ShortName ?? string.Empty;
        }

        // Not awaited, so a slow picture holds up neither the panel nor the ability.
        ConfigBaseballerAvatar(ability.BaseballerID).Forget();
    }

    public void HideBaseballerAbilityInfo() => BaseballerAbilityInfoContainer.SetActive(false);

    public void ShowConfirmAbilityInfo(BehaviorType behaviorType, IAbilityParameterData param, int numTarget, Action onConfirm)
    {
        ConfirmAbilityContainer.SetActive(true);
        ConfirmAbilityInfo.Text = AbilityTexts.GetGuideAbilityInfo(behaviorType, param);
        _onConfirmExecutingAbility = onConfirm;
        // Comes before the toggle below, which only walks boxes already in the pool.
        _targetTickPool.ShowCopies(TemplateTickAbility, numTarget);
        // Clears the marks of an earlier use and keeps OK disarmed until the first targets are
        // chosen.
        ToggleCheckboxConfirmAbilityInfo(0, false);
    }

    /// <summary>
    /// Ticks the first num boxes: with 2 chosen of 3, boxes 0 and 1 are marked and box 2 is not.
    /// Whether OK can be pressed depends on isReachTarget alone, so the caller decides what is
    /// enough.
    /// </summary>
    public void ToggleCheckboxConfirmAbilityInfo(int num, bool isReachTarget)
    {
        foreach (var (index, box) in _targetTickPool.Index())
        {
            box.Transform.GetChild(0).SetActive(index < num);
        }

        ButtonConfirm.Interactable = isReachTarget;
    }

    /// <summary>
    /// The field is emptied before the callback runs. A second press then finds null and does
    /// nothing, and a callback stored during the call is not wiped afterwards.
    /// </summary>
    public void OnUserConfirmAbility()
    {
        (var confirm, _onConfirmExecutingAbility) = (_onConfirmExecutingAbility, null);
        confirm?.Invoke();
    }

    /// <summary>
    /// Goes through the button so that the executor can still refuse and the area is freed in the
    /// same way as by a second tap. With no active button it does nothing.
    /// </summary>
    public void OnUserCancelAbility() => AbilityAreaUIRef.CurrentActiveButton?.DeActiveAbility();

    public void ShowGuideAbilityInfo(BehaviorType behaviorType, IAbilityParameterData param)
    {
        GuideAbilityContainer.SetActive(true);
        GuideAbilityInfo.Text = AbilityTexts.GetGuideAbilityInfo(behaviorType, param);
        // Removes the budget left from an earlier drag before the new one begins.
        ShowGuideAbilityInfoExtent(false, string.Empty);
    }

    /// <summary>The budget shows once the drag has begun.</summary>
    public void ShowGuideAbilityInfoExtent(bool active, string text)
    {
        GuideAbilityInfoExtent.SetActive(active);
        GuideAbilityInfoExtent.Text = text;
    }

    /// <summary>
    /// Closes both kinds of instruction, so the caller need not know which one the ability used.
    /// The description and the owner's panel are left as they are.
    /// </summary>
    public void HideGuideAbilityInfo()
    {
        ConfirmAbilityContainer.SetActive(false);
        GuideAbilityContainer.SetActive(false);
        ShowGuideAbilityInfoExtent(false, string.Empty);
    }

    /// <summary>The picture comes when it has loaded; the name and the effect do not wait for it.</summary>
    private async Task ConfigBaseballerAvatar(string baseballerId) => BaseballerAvatar.Sprite = await AvatarLoader.LoadAvatar(baseballerId);
}
