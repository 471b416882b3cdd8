using Google.Protobuf;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Rewards;

/// <summary>
/// Shows granted resources one after another, as the layout on its object arranges them. In a row a currency without an id takes
/// no place; in the grid every resource has its cell, which stays empty for one that shows nothing.
/// </summary>
public sealed class GroupItemRewards : QuorBehaviour
{
    public required RewardItemModeUI Item { get; init; }

    public int MaxItemInGroup { get; init; } = int.MaxValue;

    public bool GivesEveryResourceACell { get; init; }

    public void SetData(IEnumerable<IMessage> resources)
    {
        Transform.DestroyChildren(immediate: true);
        var shown = GivesEveryResourceACell ? resources : resources.Where(Item.Shows);
        foreach (var resource in shown.Take(MaxItemInGroup))
        {
            var item = Item.Instantiate(Transform);
            item.SetData(resource);
            if (GivesEveryResourceACell)
            {
                item.SetActive(true);
            }
        }
    }
}
