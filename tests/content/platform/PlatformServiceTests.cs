/*
 * Checks currency balances, enum reading, sign-in, analytics and trace output without a server.
 * The test class itself plays the social platform and the event collector, and writes the calls it
 * receives to Heard. Wallet tests share one currency table from the service locator and one
 * settable server time, so regeneration follows from plain arithmetic on UpdatedAt. Building a
 * wallet replaces that table's data, which also affects a wallet built earlier in the same test.
 */
using System.Diagnostics;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class PlatformServiceTests : ContentTest, ISocialPlatform, IEventCollector
{
    /// <summary>
    /// The second at which the stored balance was last brought up to date; tests add the elapsed
    /// time to it.
    /// </summary>
    private const long UpdatedAt = 10_000;

    public string LocalUserId => "user";

    [Theory]
    [InlineData(3, 1800, 5, 2)]
    [InlineData(3, 700, 4, 2)]
    [InlineData(8, 1800, 8, 7)]
    [InlineData(1, 1800, 4, 0)]
    public void Regeneration_is_capped_and_a_spend_restarts_it_from_the_stored_balance(int stored, int elapsed, int shown, int afterSpendingOne)
    {
        // One ticket is gained per full 600 seconds, up to 5. Stored 3 after 1800 seconds gives 3
        // + 3 = 6, capped to 5; after 700 seconds it gives 4. A stored 8 is above the cap and
        // stays 8. Spending one works on the stored 3, leaving 2, and restarts the regeneration
        // time, so the gained tickets are gone.
        using var wallet = Wallet(stored);
        ServerTime.CurrentTimestamp.Value = UpdatedAt + elapsed;

        Assert.Equal(shown, wallet.GetCurrencyBalances("TICKET"));
        // Spending is checked against the stored balance too: with 3 stored and 5 shown, a request
        // for 4 is refused.
        Assert.False(wallet.Subtract("TICKET", stored + 1));
        Assert.True(wallet.UpdateCurrencyBalances("TICKET", -1));
        Assert.Equal(afterSpendingOne, wallet.GetCurrencyBalances("TICKET"));
    }

    [Fact]
    public void Those_who_follow_a_balance_hear_a_change_before_its_regeneration_time_moves()
    {
        using var wallet = Wallet(3);
        ServerTime.CurrentTimestamp.Value = UpdatedAt + 1800;
        // The listener ignores the value passed to it and asks the wallet, which shows what others
        // see at the moment of the call. Registering calls it once straight away.
        using var heard = wallet.RegisterCurrencyReactive("TICKET", _ => Heard.Add($"{wallet.GetCurrencyBalances("TICKET")}"));

        wallet.Subtract("TICKET", 1);
        ServiceLocator.Get<OnResourcesUpdateSignal>().Dispatch([Any.Pack(new CurrencyResourceProto
        {
            Name = "TICKET", Amount = 1, Update = UpdatedAt + 600,
        })]);

        // After the spend, 2 are stored but the old time still counts, so 2 + 3 = 5 is heard. The
        // server's 1 is likewise heard while the time is that of the spend, giving 1; with the new
        // time already in place it would have been 1 + 2 = 3.
        Assert.Equal(["5", "5", "1"], Heard);
    }

    [Theory]
    [InlineData(" monDAY ", false, DayOfWeek.Monday, null)]
    [InlineData("Someday", false, DayOfWeek.Friday, null)]
    [InlineData("Someday", true, DayOfWeek.Friday, "[WARNING] Failed to part string \"Someday\" to enum DayOfWeek")]
    public void The_platform_enum_reader_says_so_only_when_asked(string text, bool showWarning, DayOfWeek read, string? line)
    {
        Assert.Equal(read, EnumHelper.TryParse(text, DayOfWeek.Friday, showWarning));
        Assert.Equal(line, Host.Logged.Select(entry => entry.Message).LastOrDefault(message => message.StartsWith("[WARNING]")));
    }

    [Fact]
    public void Server_updates_replace_balances_until_the_wallet_is_disposed()
    {
        Any[] grants =
        [
            Any.Pack(new CurrencyResourceProto { Name = "TICKET", Amount = 10 }),
            Any.Pack(new Empty()),
            Any.Pack(new XpResourceProto { Amount = 50 }),
        ];
        var wallet = Wallet(3);
        wallet.RegisterCurrencyReactive("TICKET", amount => Heard.Add($"{amount}"));
        // The Empty message among the grants is passed over. The ticket amount replaces the
        // balance of 3 rather than adding to it, and the following Add makes 11. COIN is not in
        // the wallet, so adding to it is refused.
        ServiceLocator.Get<OnResourcesUpdateSignal>().Dispatch(grants);
        wallet.Add("TICKET", 1);
        Assert.False(wallet.Add("COIN", 1));
        wallet.Dispose();
        ServiceLocator.Get<OnResourcesUpdateSignal>().Dispatch(grants);

        Assert.Equal(["3", "10", "11"], Heard);
        Assert.Equal(
            ["TICKET 10 currency", "EXP 50 xp"],
            new ResourceItemDatabase(grants).Select(item => $"{item.GetName()} {item.GetValue()} {item.resourceType}"));
    }

    /// <summary>Balances are plain 32-bit numbers: a change of nothing is refused, and sums are not held at the bounds.</summary>
    [Fact]
    public void Balances_change_in_32_bits_and_a_change_of_nothing_is_refused()
    {
        using var wallet = Wallet(int.MaxValue - 1);

        Assert.False(wallet.UpdateCurrencyBalances("TICKET", 0));
        Assert.True(wallet.Add("TICKET", 2));
        Assert.Equal(int.MinValue, wallet.GetCurrencyBalancesDirect("TICKET"));

        using var regenerating = Wallet(3);
        // The wallet reads the table at each query, so a change made after it was built takes
        // effect. Three gains of 1073741823 plus 3 wrap round to -1073741824, which is below the
        // capacity and so is not capped. The unchecked is needed because the compiler rejects an
        // overflowing constant.
        ServiceLocator.Get<CurrenciesCollection>().GetCurrencyById("TICKET")?.Generate.Amount = int.MaxValue / 2;
        ServerTime.CurrentTimestamp.Value = UpdatedAt + 1800;
        Assert.Equal(unchecked(3 + (3 * (int.MaxValue / 2))), regenerating.GetCurrencyBalances("TICKET"));
    }

    [Fact]
    public void A_failed_platform_enum_read_leaves_the_value_as_it_was()
    {
        var day = DayOfWeek.Saturday;
        Assert.False(EnumHelper.Parse("Someday", ref day));
        Assert.Equal(DayOfWeek.Saturday, day);
        // Digits are read as the underlying number, and 2 is Tuesday.
        Assert.True(EnumHelper.Parse("2", ref day));
        Assert.Equal(DayOfWeek.Tuesday, day);
    }

    [Fact]
    public void A_sign_in_needs_a_start_and_one_refusal_ends_all_later_ones()
    {
        Device.Platform = DevicePlatform.IOS;
        ServiceLocator.Set<ISocialPlatform>(this);
        var handler = Spawn(new SocialHandler());

        // Login fails until Init has been called. The platform is then asked once and declines;
        // later logins get a fixed message without asking again, so Heard holds a single "asked".
        Assert.Equal("Error NotInitialized", Login());
        handler.Init();
        Assert.Equal("Error declined", Login());
        Assert.Equal("Error Please Login to Game Center in Settings", Login());
        Assert.Equal(["asked"], Heard);
        Host.ExpectError("SocialService");

        string Login() => Answer<string>(done => handler.Login((result, details) => done($"{result} {details}")));
    }

    [Fact]
    public void Analytics_name_the_user_once_and_traces_keep_their_severity()
    {
        ServiceLocator.Set<IEventCollector>(this);
        // User 7 is given to the constructor and again to SetUserID, but the collector hears it
        // once.
        new EngineAnalyticServices("7", "desk", "linux", "1.0").SetUserID("7");
        using var listener = new EngineTraceListener();
        listener.TraceEvent(null, "net", TraceEventType.Warning, 4, "slow");

        Assert.Equal(["user 7", "ClientInfo desk,linux,1.0"], Heard);
        Assert.Equal(new LogEntry(LogSeverity.Warning, "[<b>net</b> 4]: <color=silver>slow</color>"), Host.Logged[^1]);
    }

    void ISocialPlatform.Authenticate(Action<bool, string> callback)
    {
        Heard.Add("asked");
        callback(false, "declined");
    }

    void IEventCollector.SetUserId(string userId) => Heard.Add($"user {userId}");

    CollectorResult IEventCollector.CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        Heard.Add($"{eventName} {string.Join(',', parameters.Values)}");
        return CollectorResult.Ok;
    }

    private static UserCurrencyData Wallet(int tickets)
    {
        var table = ServiceLocator.Get<CurrenciesCollection>();
        // Load builds the lookup from Data, so it must follow the assignment and come before the
        // wallet is used.
        table.Data = new() { Currency = { new CurrencyItem { Id = "TICKET", Capacity = 5, Generate = new() { Amount = 1, Time = 600 } } } };
        table.Load();
        return new UserCurrencyData(
            new Dictionary<string, CurrencyResourceProto> { ["TICKET"] = new() { Amount = tickets, Update = UpdatedAt } });
    }
}
