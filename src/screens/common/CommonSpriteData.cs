using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Finds the pictures that the tables name by id. Each kind has its folder of the art, or its family of assets.</summary>
public static class CommonSpriteData
{
    /// <summary>The rarities' highest stars begin at two.</summary>
    private const int FewestMaxStars = 2;

    public static Sprite? GetRewardSprite(string? id) => Find("currency", id);

    public static Sprite? GetItemShopPurchaseSprite(string? id) => Find("shop", id);

    public static Sprite? GetBackgroundLevelMap(string? id) => Find("campaign/tiles", id);

    public static Sprite? GetStadium(string? id) => Find("campaign/stadiums", id);

    public static Sprite? GetNotifyIcon(string? id) => Find("icons", id);

    public static Sprite? GetSubBanner(string? name) => Find("recruit/sub_banners", name);

    public static Sprite? GetBanner(string? name) => Find("recruit/banners", name);

    public static Sprite? GetNationalFlag(string? id) => Find("flags", id);

    public static Sprite? GetTrainerAvatar(string? id) => Find("tutorial", id);

    public static Sprite? GetBGTourSelection(string? id) => OfTour("campaign/tours", id);

    public static Sprite? GetBGTourComplete(string? id) => OfTour("campaign/tours", id);

    public static Sprite? GetTourLogoSelection(string? id) => OfTour("campaign/logos", id);

    public static Sprite FrontCard(int maxStars) => Art.CardFrame(maxStars - FewestMaxStars);

    public static Sprite BackCard(int maxStars) => Art.CardBack(maxStars - FewestMaxStars);

    private static Sprite? Find(string folder, string? id) => Assets.TryGet<Sprite>($"{folder}/{id}", out var sprite) ? sprite : null;

    private static Sprite? OfTour(string folder, string? id) => Find(folder, id) ?? Find(folder, GameConst.FTUETrigger.FIRST_TOUR);
}
