/*
 * Splits a baseballer's abilities into active and passive with AbilityLoader and shows each kind
 * in its own fixed set of icons, which are reused from one call of Show to the next.
 */
using QuorVale.Game.Abilities;
using QuorVale.Runtime;

namespace QuorVale.Screens.Team;

/// <summary>The icons of a baseballer's active and passive abilities.</summary>
public sealed class AbilitySlots : Component
{
    public required IReadOnlyList<AbilityItemUI> ActiveAbilityIconList { get; init; }
    public required IReadOnlyList<AbilityItemUI> PassiveAbilityIconList { get; init; }

    public void Show(IReadOnlyList<AbilityActivateData> abilities)
    {
        Fill(ActiveAbilityIconList, AbilityLoader.FilterActiveAbility(abilities));
        Fill(PassiveAbilityIconList, AbilityLoader.FilterPassiveAbility(abilities));
    }

    private static void Fill(IReadOnlyList<AbilityItemUI> slots, List<AbilityActivateData> abilities)
    {
        for (var index = 0; index < slots.Count; index++)
        {
            // With three slots and two abilities the third slot is hidden; a fourth ability would
            // have no slot and is left out.
            slots[index].SetActive(index < abilities.Count);
            if (index < abilities.Count)
            {
                slots[index].ConfigDisplay(abilities[index]);
            }
        }
    }
}
