/*
 * Draws one reward from a RepeatingRewardData. UpdateViews casts the model to that type, so
 * another kind of model throws, and passes it to the virtual SetData, which a subclass can extend.
 */
using System.Globalization;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Rewards;

/// <summary>One reward: its icon and its amount. An amount of nothing hides it.</summary>
public class RewardItemBase : BaseViewBehaviour
{
    private const string FormatValue = "x{0}";
    private const string BaseballerText = "Baseballer";

    public required Label Value { get; init; }

    public required Image Icon { get; init; }

    public Label? NameLabel { get; init; }

    /// <summary>The mark of a reward that has been claimed.</summary>
    public SceneNode? ObjectClaim { get; init; }

    public override void UpdateViews(BaseModel model) => SetData((RepeatingRewardData)model);

    public override void OnItemDisable()
    {
    }

    protected virtual void SetData(RepeatingRewardData reward)
    {
        // An amount of 0 hides the item and leaves its icon and texts untouched. An amount of 1 or
        // more fills it but does not activate it, so that is up to the caller.
        if (reward.Value < 1)
        {
            SetActive(false);
            return;
        }

        // An id without a sprite keeps the icon that is already there.
        Icon.Sprite = CommonSpriteData.GetRewardSprite(reward.Id) ?? Icon.Sprite;
        Value.Text = string.Format(CultureInfo.InvariantCulture, FormatValue, reward.Value);
        NameLabel?.Text = reward.Id.Contains("BB") ? BaseballerText : StringHelper.RemoveUnderScore(reward.Id);
        ObjectClaim?.SetActive(reward.IsClaimed);
    }
}
