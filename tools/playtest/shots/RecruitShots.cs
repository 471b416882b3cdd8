/*
 * Walks one rich profile through recruiting, from the banners to a detail with its stats and
 * rates, then makes three purchases and photographs each before and after the cards turn.
 */
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>Recruiting, from the banners to the turned cards.</summary>
internal sealed class RecruitShots : IShotList
{
    public string Name => "recruit";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.Rich));
        game.Tap("HomeUI/Recruit");
        studio.SaveAfter(game, "banners");
        game.Wheel(Screen.Bounds.Center, -10);
        studio.SaveAfter(game, "banners-end");
        game.Tap("SmallBannerRow2/Row/Right");
        studio.SaveAfter(game, "detail");
        game.TapAt(Screen.Bounds.Center);
        studio.SaveAfter(game, "stats");
        game.TapAt(Screen.Bounds.Center);
        game.Tap("Rates");
        studio.SaveAfter(game, "rates");
        game.Tap("RateTable/Window/Close");
        // The button's name leads the picture's name, as in Buy1-face-down. Each pass closes its
        // cards, because the next needs the Buy buttons again.
        foreach (var button in new[] { "Buy1", "Buy2", "Buy3" })
        {
            game.Tap(button);
            studio.SaveAfter(game, $"{button}-face-down");
            game.Tap("OpenAll");
            studio.SaveAfter(game, $"{button}-turned", seconds: 1.25f);
            game.Tap("Close");
        }
    }
}
