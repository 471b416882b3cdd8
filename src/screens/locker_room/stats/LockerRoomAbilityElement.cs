using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>The states of an ability's button.</summary>
public enum AbilityButtonType
{
    Upgrade,
    Add,
    Activated,
    Locked,
}

/// <summary>An ability's button in one of its four states. Abilities cannot be managed yet, so no screen shows one.</summary>
public sealed class LockerRoomAbilityElement : QuorBehaviour
{
    public Button? ActivityButton { get; init; }
    public Button? AddButton { get; init; }
    public Button? LockedButton { get; init; }
    public Image? UpgradeIcon { get; init; }
    public Label? AbilitiesText { get; init; }

    public AbilityButtonType AbilityButtonType { get; private set; }

    public void SetButtonState(AbilityButtonType type) => UpdateAbilityButtonUI(AbilityButtonType = type);

    public void UpdateAbilityButtonUI(AbilityButtonType type)
    {
        AddButton?.SetActive(type == AbilityButtonType.Add);
        ActivityButton?.SetActive(type is AbilityButtonType.Upgrade or AbilityButtonType.Activated);
        LockedButton?.SetActive(type == AbilityButtonType.Locked);
        UpgradeIcon?.SetActive(type == AbilityButtonType.Upgrade);
        AbilitiesText?.SetActive(type == AbilityButtonType.Activated);
    }

    /// <summary>The three buttons take a tap and do nothing with it, until abilities can be managed.</summary>
    public void UIOnActivityButton()
    {
    }

    public void UIOnAddButton()
    {
    }

    public void UIOnLockedButton()
    {
    }
}
