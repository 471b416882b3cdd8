/*
 * Runs the server with its data folder on a small temporary disk, fills that disk and checks that
 * calls are refused with 507 and leave nothing behind. Each test then frees the space and shows
 * that a call that was refused now succeeds. The server has to leave the disk before the disk is
 * disposed of, so both tests restart it elsewhere first, even when an assertion has failed.
 */
using Google.Protobuf;
using QuorVale.Caller;
using QuorVale.Driver;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>A data folder on a disk that fills up while the server runs.</summary>
public sealed class FullDiskTests : ServerTest
{
    private const int DiskKilobytes = 2048;
    private const string Purse = "coin_purse";

    [NeedsDiskFact]
    public async Task A_full_disk_refuses_507_in_one_line_a_call_keeps_nothing_and_the_purchase_is_charged_once_when_there_is_room()
    {
        var disk = TemporaryMount.Create(DiskKilobytes);
        try
        {
            await Restart(folder: disk.Folder);
            var buyer = await LogInAnother("buyer on a small disk");
            // With 1,000 gems in the wallet the order is affordable, so the full disk is what
            // refuses it.
            Server.PreparePlayer(buyer.DeviceId, account => account.Wallet.Add("GEM", 1_000));
            var before = RecordOf(buyer);

            disk.Fill();
            // One call here buys nothing: it too must answer 507, and three calls must give
            // exactly three log lines.
            var refused = new[] { ServiceCodes.Purchase, ServiceCodes.Purchase, ServiceCodes.Init };
            foreach (var code in refused)
            {
                Assert.Equal(507, await buyer.StatusOfAsync(code, code == ServiceCodes.Purchase ? Order(Purse) : null));
            }

            Assert.Equal(before, RecordOf(buyer));
            Assert.Equal(refused.Length, Errors.Count);
            Assert.All(Errors, line => Assert.Matches($"^Call [0-9]+ refused: the disk of {disk.Folder} is full[^\n]*$", line));
            Errors.Clear();

            disk.FreeSpace();
            Assert.Equal(200, await buyer.StatusOfAsync(ServiceCodes.Purchase, Order(Purse)));
            var price = Tables.Shop.Package[Purse].Price.Currency["GEM"];
            // Three purchases were tried and one was served, so one price is gone; a refused order
            // that was charged later would show here.
            Assert.Equal(before.Resource["GEM"].Amount - price, RecordOf(buyer).Resource["GEM"].Amount);
        }
        finally
        {
            await Restart();
            disk.Dispose();
        }
    }

    [NeedsDiskFact]
    public async Task A_first_login_onto_a_full_disk_is_refused_507_and_leaves_the_data_folder_empty()
    {
        var disk = TemporaryMount.Create(DiskKilobytes);
        try
        {
            var data = Path.Combine(disk.Folder, "data");
            disk.Fill();
            await Restart(folder: data);
            var newcomer = new ServerCaller(Http, Server.Address, SigningText, "newcomer") { Clock = Player.Clock };

            var login = new CommonLoginRequestProto { DeviceId = newcomer.DeviceId, Client = new() { Version = "1.0.0" } }.ToByteArray();
            using var first = newcomer.SignedRequest(ServiceCodes.Login, login);
            Assert.Equal(507, (int)(await Http.SendAsync(first)).StatusCode);
            // A copy left half written would show up here as a file.
            Assert.Empty(Directory.GetFiles(data));
            Assert.Single(Errors);
            Errors.Clear();

            // A request that was refused leaves no id behind, so its very bytes are judged anew.
            disk.FreeSpace();
            // A request message cannot be sent twice, so a new one takes over the body and the
            // signed headers, with the same id and time.
            using var again = new HttpRequestMessage(HttpMethod.Post, first.RequestUri) { Content = new ByteArrayContent(login) };
            foreach (var (name, values) in first.Headers)
            {
                again.Headers.Add(name, values);
            }

            Assert.Equal(200, (int)(await Http.SendAsync(again)).StatusCode);
            Assert.NotNull(RecordOf(newcomer));
        }
        finally
        {
            await Restart();
            disk.Dispose();
        }
    }
}

/// <summary>A test on a disk of its own, skipped with the reason where this system cannot make one.</summary>
public sealed class NeedsDiskFactAttribute : FactAttribute
{
    /// <summary>
    /// A null reason lets the test run; any other text skips it and is shown as the reason.
    /// </summary>
    public NeedsDiskFactAttribute() => Skip = TemporaryMount.WhyImpossible;
}
