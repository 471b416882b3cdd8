/*
 * Buys an item, shows its row afterwards, then scrolls on and tries a voucher box. One game runs
 * throughout, so each picture depends on the steps before it.
 */
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>The shop and its purchases.</summary>
internal sealed class ShopShots : IShotList
{
    public string Name => "shop";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        game.OpenShop();
        studio.SaveAfter(game, "top");
        // Taps the row's first child by position, so no item's name is needed here.
        game.Tap(game.WaitFor("Shelf/Row").Transform.GetChild(0));
        studio.SaveAfter(game, "confirm");
        game.Tap("Footer/Buy");
        studio.SaveAfter(game, "bought");
        game.Tap("Window/Close");
        studio.SaveAfter(game, "sold-out");
        game.ScrollDownTo("diamond_tokens");
        studio.SaveAfter(game, "middle");
        game.ScrollDownTo("voucher_box");
        game.Wheel(Screen.Bounds.Center, -5);
        studio.SaveAfter(game, "bottom");
        game.Tap("voucher_box");
        game.Tap("Footer/Buy");
        studio.SaveAfter(game, "out-of-currency");
    }
}
