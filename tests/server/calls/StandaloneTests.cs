/*
 * Runs the server as a child process to check what can only be seen from outside: that killing it
 * amid purchases loses none it had answered, and that bad settings end it with one line. The
 * server inside the test prepares the buyers and reads their records, while the child takes the
 * purchases. In the kill test the two take turns on one data folder: Restart moves the inner
 * server elsewhere before the child starts and back once it is dead.
 */
using QuorVale.Caller;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>The server in a process of its own: how it refuses to start, and what outlives its death.</summary>
public sealed class StandaloneTests : ServerTest
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real address has to be asked of the process
    /// once it runs.
    /// </summary>
    private const string AnyPort = "http://127.0.0.1:0";
    private const string Purse = "coin_purse";
    private const int Buyers = 8;
    private const int AnswersBeforeTheKill = 150;
    private const int Gems = 1_000_000;

    private string DataFolder => Path.Combine(Folder.FullName, "data");

    [Fact]
    public async Task A_kill_under_load_loses_no_answered_purchase_and_leaves_none_half_done()
    {
        var package = Tables.Shop.Package[Purse];
        var buyers = await Task.WhenAll(Enumerable.Range(0, Buyers).Select(number => LogInAnother($"buyer-{number}")));
        Array.ForEach(buyers, buyer => Server.PreparePlayer(buyer.DeviceId, account => account.Wallet.Add("GEM", Gems)));
        var start = RecordOf(buyers[0]).Resource;

        for (var round = 0; round < 3; round++)
        {
            // Purses add up over the rounds, so each round needs its own count from before, read
            // while the inner server still has the folder.
            var before = buyers.Select(PursesOf).ToArray();
            await Restart(folder: "elsewhere");
            var answered = await BuyUntilKilled(buyers);
            await Restart();

            Assert.All(buyers, (buyer, index) =>
            {
                // The one call that was on its way may have been committed without its answer arriving.
                var (purses, held) = (PursesOf(buyer), RecordOf(buyer).Resource);
                Assert.InRange(purses - before[index], answered[index], answered[index] + 1);
                // Balances are held against the very start and the purse total: gems taken without
                // a purse on record, or the reverse, would break the sum.
                Assert.Equal(start["GEM"].Amount - purses * package.Price.Currency["GEM"], held["GEM"].Amount);
                Assert.Equal(start["GOLD"].Amount + purses * package.Items["GOLD"], held["GOLD"].Amount);
            });
        }
    }

    [Theory]
    [InlineData("", AnyPort, "--data", "VANTOR_SIGNING_TEXT to")]
    [InlineData(SigningText, AnyPort, "--dada", "usage")]
    [InlineData(SigningText, "nowhere", "--data", "--urls takes")]
    [InlineData(SigningText, null, "--data", "cannot start")]
    public async Task A_bad_start_gets_one_line_and_a_failing_exit(string signingText, string? urls, string dataOption, string expected)
    {
        // A null address becomes the one the inner server is already listening on, so the child
        // cannot bind it.
        using var process = new ServerProcess(signingText, "--urls", urls ?? $"{Server.Address}", dataOption, DataFolder);

        var (code, output) = await process.Exit();

        Assert.InRange(code, 1, 2);
        Assert.Contains(expected, Assert.Single(output.Trim().Split('\n')));
    }

    private int PursesOf(ServerCaller buyer) => RecordOf(buyer).Shop.Sum(bought => bought.Purchased);

    private async Task<int[]> BuyUntilKilled(ServerCaller[] buyers)
    {
        using var process = new ServerProcess(SigningText, "--urls", AnyPort, "--data", DataFolder);
        var address = await process.Address();
        var total = 0;
        var answered = await Task.WhenAll(buyers.Select(BuyOnAndOn));

        Assert.InRange(total, AnswersBeforeTheKill, int.MaxValue);
        Assert.Equal("", (await process.Exit()).Output);
        return answered;

        async Task<int> BuyOnAndOn(ServerCaller buyer)
        {
            (buyer.Address, buyer.Clock) = (address, TimeProvider.System);
            // Only a broken connection ends the loop, and count rises only after a 200, so it
            // returns the purchases that were answered.
            for (var count = 0; ; count++)
            {
                try
                {
                    Assert.Equal(200, await buyer.StatusOfAsync(ServiceCodes.Purchase, Order(Purse)));
                }
                catch (HttpRequestException)
                {
                    return count;
                }

                // All buyers share the total, and just one increment can land on 150, so Kill is
                // called once though later answers may still be counted.
                if (Interlocked.Increment(ref total) == AnswersBeforeTheKill)
                {
                    process.Kill();
                }
            }
        }
    }
}
