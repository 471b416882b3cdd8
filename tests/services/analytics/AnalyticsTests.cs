/*
 * Checks which analytics events leave the game and in what form. Each test has its own logged-in
 * Client, sends events through AnalyticsManager, the trackers or a currency change, and reads them
 * back from _client.Events, mostly as one joined text. Two tests cover trouble instead: a sink
 * that fails must not disturb play, and an abandoned run must not write to the journal in the
 * profile.
 */
using QuorVale.KVD.App.Proto;
using QuorVale.Services.Blueprints;
using QuorVale.Services.Tests;

namespace QuorVale.Analytics.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly Client _client = Client.LoggedIn();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Values_arrive_in_order_as_whole_numbers_doubles_or_texts()
    {
        // An event with an empty name is dropped, which is why Assert.Single below finds only
        // "sample".
        AnalyticsManager.LogEvent_GeneralAnalytics("");
        // The names run backwards from g to a, so sorting them would show. An int or long arrives
        // as a long and a float as a double; the rest become text, even the short 3, and null
        // becomes an empty text.
        AnalyticsManager.LogEvent_GeneralAnalytics(
            "sample", ("g", 1), ("f", 2L), ("e", 0.5f), ("d", true), ("c", MatchResult.Terminated), ("b", null), ("a", (short)3));

        Assert.Equal([1L, 2L, 0.5, "True", "Terminated", "", "3"], Assert.Single(_client.Events).Parameters.Values);
    }

    [Fact]
    public void An_event_of_one_parameter_takes_it_in_its_own_form()
    {
        AnalyticsManager.LogEvent_GeneralAnalytics("plain");
        AnalyticsManager.LogEvent_GeneralAnalytics("text", "t", "x");
        AnalyticsManager.LogEvent_GeneralAnalytics("long", "l", 2L);
        AnalyticsManager.LogEvent_GeneralAnalytics("int", "i", 3);
        AnalyticsManager.LogEvent_GeneralAnalytics("double", "d", 0.25);
        // A null name sends nothing, so the expected text ends with the double.
        AnalyticsManager.LogEvent_GeneralAnalytics(null, "t", "x");

        Assert.Equal("plain() text(t: \"x\") long(l: 2) int(i: 3) double(d: 0.25)", string.Join(' ', _client.Events));
    }

    /// <summary>Nor does it say anything: the failed event is dropped in silence.</summary>
    [Fact]
    public void A_failing_service_does_not_disturb_the_game()
    {
        AnalyticsManager.Sink = new BrokenSink();
        var written = new List<string>();
        // A named function, so that the same handler can be taken off again; Log.Written is static
        // and would otherwise keep calling it after this test.
        void Note(Runtime.LogEntry entry) => written.Add(entry.Message);
        Runtime.Log.Written += Note;

        _client.Currencies.AddCurrency("SHELLS", 3, "Other");
        Runtime.Log.Written -= Note;

        // The currency is added in full although its event could not be sent.
        Assert.Equal(3, _client.Currencies.GetCurrencyValueById("SHELLS"));
        Assert.DoesNotContain(written, line => line.Contains("analytics", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_trackers_send_the_agreed_parameters()
    {
        // Section and name are taken from the loaded table, so they may change freely, but the id
        // and the price of 25 GEM are written out in the expected text.
        var package = _client.Get<BlueprintDataLoader>().Get<ShopCollection>().AllPackages["coin_purse"];
        var (section, name) = (package.Extension.ShopSectionId, package.Extension.PackageName);

        // A gain of 0 is still reported, while the SHELLS line below leaves no event in the
        // expected text.
        _client.Currencies.AddCurrency("GOLD", 0, "Other");
        _client.Currencies.DecreaseCurrency("GEM", 5, "GoldShop");
        _client.Currencies.DecreaseCurrency("SHELLS", 5, "GoldShop");
        _client.Get<ShopPurchaseAnalyticsTracker>().AnalyticsPurchaseSuccessfullyTracking(package);
        _client.Get<ShopPurchaseAnalyticsTracker>().AnalyticsPurchaseFailedTracking(package, null);
        // The expected event names Ann once although she was drawn twice, joins ids with "__" and
        // drops the "G~" prefix. The total of 5 is passed on as given, not counted from the list.
        _client.Get<GachaPullAnalyticsTracker>().GachaPullAnalyticsTracking("Tryouts", 5, ["Ann", "Bo", "Ann"], ["G~open", "G~rare"]);
        _client.Get<BaseballerUpgradeAnalyticsTracker>().AnalyticsLevelUpTracking("Ann", level: 4, star: 2);
        // Destroying the manager sends drop_off_points with the active scene, so this call has to
        // come last.
        _client.Get<AnalyticsManager>().DestroyNow();

        // ReplaceLineEndings turns each line break into the space that Join puts between events,
        // so a long event can be wrapped over two lines here.
        Assert.Equal(
            $"""
            currency_gain(currency_name: "GOLD", section_name: "Other", value: 0)
            currency_spent(currency_name: "GEM", section_name: "GoldShop", value: 5)
            shop_purchase_success(package_id: "coin_purse", package_category: "{section}", package_name: "{name}",
            currency_required: "GEM", package_cost: "25", package_iap_cost: "", is_iap: "False")
            shop_purchase_failed(package_id: "coin_purse", package_category: "{section}", reason: "", is_iap: "False")
            gacha_pull(gacha_name: "Tryouts", total_pull: 5, gacha_baseballer_id: "Ann__Bo", gacha_package_id: "open__rare")
            baseballer_level_up(level: 4, star: 2, baseballer_id: "Ann")
            drop_off_points(current_screen: "{Runtime.Scenes.Active.Name}")
            """.ReplaceLineEndings(" "),
            string.Join(' ', _client.Events));
    }

    /// <summary>The service still hears where the player left off; only the journal in the profile is left as it was.</summary>
    [Fact]
    public void A_run_that_gives_up_reports_its_drop_off_but_writes_nothing_into_the_profile()
    {
        var journal = Path.Combine(_client.ProfileFolder, "analytics.log");
        AnalyticsManager.LogEvent_GeneralAnalytics("before");
        // Taken after one ordinary event, so the journal exists and any later line would show as a
        // difference.
        var written = File.ReadAllText(journal);

        // The run must be abandoned before the manager is destroyed, because it is the drop-off
        // event that must stay out of the journal.
        Runtime.GameHost.Abandon("The career is lost.");
        _client.Get<AnalyticsManager>().DestroyNow();

        Assert.Equal("drop_off_points", _client.Events[^1].Name);
        Assert.Equal(written, File.ReadAllText(journal));
    }

    /// <summary>
    /// Fails in both ways a service can: it reports missing dependencies and throws from its other
    /// calls.
    /// </summary>
    private sealed class BrokenSink : IAnalyticsSink
    {
        public Task<bool> CheckDependenciesAsync() => Task.FromResult(false);

        public void SetCollectionEnabled(bool enabled) => throw new InvalidOperationException();

        public void LogEvent(AnalyticsEvent analyticsEvent) => throw new InvalidOperationException();
    }
}
