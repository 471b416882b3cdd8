/*
 * Shows a reward's picture in a mailbox row, with its amount when there is more than one.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.Mail;

/// <summary>A reward's icon in a message's row.</summary>
public sealed class ItemRewardUI : QuorBehaviour
{
    public required Image ItemImage { get; init; }
    public required Label ItemAmount { get; init; }

    public void Init(Sprite sprite, int amount)
    {
        ItemImage.Sprite = sprite;
        // An amount of 3 reads "x3", while a single reward shows the picture alone.
        if (amount > 1)
        {
            ItemAmount.Text = $"x{amount}";
        }
        else if (amount == 1)
        {
            ItemAmount.SetActive(false);
        }
    }
}
