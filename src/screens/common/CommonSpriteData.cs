using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Finds the pictures that the tables name by id. Each kind has its folder of the art, or its family of assets.</summary>
public static class CommonSpriteData
{
    /// <summary>
    /// The card frames by number, from 0: a rarity whose highest star is n shows frame n - 1. Our rarities' highest stars run from
    /// two to five, bronze to diamond; frame 0 would serve a rarity that never rises above one star.
    /// </summary>
    private static readonly Tone[] CardFrames = [Tone.Grey, Tone.Bronze, Tone.Silver, Tone.Yellow, Tone.Purple];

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

    public static Sprite FrontCard(int maxStars) => Art.CardFrame(CardFrameOf(maxStars));

    public static Sprite BackCard(int maxStars) => Art.CardBack(CardFrameOf(maxStars));

    private static Tone CardFrameOf(int maxStars) => CardFrames[Math.Clamp(maxStars - 1, 0, CardFrames.Length - 1)];

    private static Sprite? Find(string folder, string? id) => Assets.TryGet<Sprite>($"{folder}/{id}", out var sprite) ? sprite : null;

    private static Sprite? OfTour(string folder, string? id) => Find(folder, id) ?? Find(folder, GameConst.FTUETrigger.FIRST_TOUR);
}
