using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.Mail;

/// <summary>One reward in a popup: a currency's icon or a baseballer's card, over the amount.</summary>
public sealed class ItemInPopUpUI : QuorBehaviour
{
    private const string DefaultAvatarKey = "Avatar_Default";

    /// <summary>Holds all that is seen, and can be animated without disturbing the entry's size.</summary>
    public required SceneObject Face { get; init; }
    public required Image Icon { get; init; }
    public required Label TextAmount { get; init; }
    public required CardView Card { get; init; }

    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    /// <summary>A gacha's draws change only the amount: the entry keeps whatever it showed before.</summary>
    public void SetData(string currencyId, int amount)
    {
        TextAmount.Text = $"{amount}";
        if (IsKind(currencyId, CurrencyNameID.Baseballer))
        {
            Card.SetActive(true);
            Icon.SetActive(false);
            ConfigBaseballerAvatar(GameUtils.ReplaceBaseballerID(currencyId)).Forget();
            return;
        }

        if (IsKind(currencyId, CurrencyNameID.Gacha))
        {
            return;
        }

        Icon.SetActive(true);
        Icon.Sprite = CommonSpriteData.GetRewardSprite(currencyId);
        Card.SetActive(false);
    }

    /// <summary>Scales the entry to that height, and gives the width that it then has.</summary>
    public float FitHeight(float height)
    {
        var scale = height / UiRect.Size.Y;
        this.SetScale(scale);
        return UiRect.Size.X * scale;
    }

    public void UpdateStarGroup(int stars) => Card.Stars.Show(stars, outOf: stars);

    private static bool IsKind(string id, CurrencyNameID kind) => id.StartsWith(kind.GetIDPrefix(), StringComparison.Ordinal);

    private async Task ConfigBaseballerAvatar(string baseballerID)
    {
        var record = DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerID);
        UpdateStarGroup(record?.Rarity ?? 0);
        Card.NameLabel.Text = record?.Visual.ShortName ?? string.Empty;

        // The frame comes from the shared sprite table, which picks a card's frame by the most stars of its rarity, as on every
        // other baseballer card. Picked by the rarity number less one, as a popup's own rule would have it, our rarities (numbered
        // from bronze at 0) would frame a gold baseballer in bronze and a diamond one in silver: a screen that says something
        // false about a baseballer the player holds.
        var mostStars = record is null ? 0 : DataLoader.Get<BaseballerRarityCollection>().GetMaxStar(record.Rarity);
        Card.Frame.Sprite = CommonSpriteData.FrontCard(mostStars);

        // A baseballer whom the table lacks has no portrait of his own, so his card shows the stand-in face that every missing
        // portrait shows, rather than none.
        Card.Portrait.Sprite = await AvatarLoader.LoadAvatar(baseballerID) ?? Art.Get(DefaultAvatarKey);
    }
}
