using Google.Protobuf;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Rewards;

/// <summary>Shows granted resources one after another, as the layout on its object arranges them. A currency without an id takes no place.</summary>
public sealed class GroupItemRewards : QuorBehaviour
{
    private const float SecondsBetweenItems = 0.16f;

    public required RewardItemModeUI Item { get; init; }

    public int MaxItemInGroup { get; init; } = int.MaxValue;

    public void SetData(IEnumerable<IMessage> resources)
    {
        Transform.DestroyChildren(immediate: true);
        foreach (var (index, resource) in resources.Where(Item.Shows).Take(MaxItemInGroup).Index())
        {
            var item = Item.Instantiate(Transform);
            item.SetData(resource);
            item.PopIn(delay: index * SecondsBetweenItems);
        }
    }
}
