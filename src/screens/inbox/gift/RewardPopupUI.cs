/*
 * Shows one inbox message's rewards and reports when the player is done with it. SetData fills the
 * popup and clears IsCloseTimelineEnd; OnUIPressClaim hides it and sets that flag after a pause.
 * UserCustomerService waits for the flag before it calls SetData with the next message.
 */
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Mail;

/// <summary>Shows the rewards of one inbox message. Claiming only hides it, so that it can serve for the next message.</summary>
public sealed class RewardPopupUI : UIModal
{
    private readonly List<ItemInPopUpUI> _rewardItems = [];
    /// <summary>
    /// The container's height as built, read once on waking, before Layout changes it.
    /// </summary>
    private float _defaultItemContainerSizeY;

    public required Sprite SpriteBtnDisable { get; init; }
    public required Sprite SpriteBtnNormal { get; init; }
    public required Transform ItemLayout { get; init; }
    public required ItemInPopUpUI ItemTemplate { get; init; }
    public required Label Title { get; init; }
    public required Image BtnClaim_ChangeableImage { get; init; }

    /// <summary>Dims the screen behind the gift.</summary>
    public required SceneObject DarkBG { get; init; }
    public required UiRect ItemContainer { get; init; }
    public required float CloseTimelineDelayTime { get; init; }

    /// <summary>The player has claimed, and the pause before the next message is over.</summary>
    public bool IsCloseTimelineEnd { get; private set; }

    /// <summary>Where an entry stands, in entry widths from the middle: the first ones are innermost.</summary>
    public static float PlaceOf(int index, int count)
    {
        // An odd count has an entry in the middle and the rest alternate right and left: for 3 the
        // places are 0, 1, -1.
        if (int.IsOddInteger(count))
        {
            return int.IsOddInteger(index) ? (index + 1) / 2 : -index / 2;
        }

        // An even count leaves the middle free. The first half runs outwards to the left and the
        // second to the right: for 4 the places are -0.5, -1.5, 0.5, 1.5.
        return index < count / 2 ? -0.5f - index : index - (count / 2) + 0.5f;
    }

    public void SetData(RewardMessage rewardMessage)
    {
        DarkBG.SetActive(true);
        IsCloseTimelineEnd = false;
        BtnClaim_ChangeableImage.Sprite = SpriteBtnNormal;
        Title.Text = rewardMessage.Info.Title;
        var items = _rewardItems.ShowFirst(rewardMessage.Rewards.Count, ItemTemplate, ItemLayout);
        foreach (var (item, (id, amount)) in items.Zip(rewardMessage.Rewards))
        {
            item.SetData(id, amount);
        }

        Layout(rewardMessage.Rewards.Count).Forget();
    }

    public void OnUIPressClaim()
    {
        if (CheckFailConfig)
        {
            return;
        }

        BtnClaim_ChangeableImage.Sprite = SpriteBtnDisable;
        // The popup is hidden straight after this, while the pause goes on and then sets the flag.
        WaitForEndClaimTimeline().Forget();
        SetActive(false);
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        _defaultItemContainerSizeY = ItemContainer.Size.Y;
    }

    private async Task Layout(int count)
    {
        // The share is taken from the stored height and not the current one, or a reused popup
        // would shrink with each message. From 600, one entry gets 600, two to four get 300 and
        // more get 150.
        var share = count switch { < 2 => 1f, < 5 => 0.5f, _ => 0.25f };
        ItemContainer.High(_defaultItemContainerSizeY * share);
        // The entries' widths are read a frame later, after the new height has been set.
        await Wait.NextFrame();
        // The list may still hold entries from a longer message, so only the first count are
        // placed.
        foreach (var (index, item) in _rewardItems.Take(count).Index())
        {
            item.Transform.LocalPosition = item.Transform.LocalPosition with { X = item.UiRect.Size.X * PlaceOf(index, count), Z = 0 };
        }
    }

    private async Task WaitForEndClaimTimeline()
    {
        await Wait.Seconds(CloseTimelineDelayTime);
        IsCloseTimelineEnd = true;
    }
}
