using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Driver;

/// <summary>How a player spends: in the shop, and on recruits.</summary>
public static class ShopSteps
{
    private const int MostNotches = 60;

    extension(Playthrough game)
    {
        public int Balance(string currency) => game.Service<PlayerDataCurrencies>().GetCurrencyValueById(currency);

        public void OpenShop()
        {
            game.Tap("ShopTab");
            game.StepUntil(() => game.CanTap("ShopUI/Content/Packages"));
        }

        /// <summary>Turns the wheel over the list in the middle of the screen until the object can be tapped.</summary>
        public void ScrollDownTo(string path)
        {
            for (var notches = 0; notches < MostNotches && !game.CanTap(path); notches++)
            {
                game.Wheel(Screen.Bounds.Center, -1);
                game.Step(3);
            }
        }

        /// <summary>From the home tab to the screen of a banner, such as "BigBannerRow0/Row/Banner".</summary>
        public void OpenBanner(string banner)
        {
            game.Tap("HomeUI/Recruit");
            game.StepUntil(() => game.CanTap("Banners"));
            game.ScrollDownTo(banner);
            game.Tap(banner);
            game.StepUntil(() => game.CanTap("Buy1"));
        }

        /// <summary>Buys by that button, turns every card, and returns to the banner's screen.</summary>
        public void Recruit(string button)
        {
            game.Tap(button);
            game.Tap("OpenAll");
            game.Tap("Close");
            game.WaitUntilGone("GachaSuccessBuyPackagePopup");
        }
    }
}
