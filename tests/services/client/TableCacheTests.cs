/*
 * Checks when GameBlueprintDataServiceManager serves the tables from its encrypted copy on disk
 * and when it downloads them. Obtain runs one load; between loads the tests spoil the file, the
 * version preference or the server's answer, then compare the tables returned and the number of
 * downloads. File and preference belong together: a copy is served while the stored version
 * matches, so a failed write must not leave a version that vouches for an old file.
 */
using System.Net;
using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using static QuorVale.Services.GameBlueprintDataServiceManager;

namespace QuorVale.Services.Tests;

public sealed class TableCacheTests : IDisposable
{
    private readonly Client _client = Client.LoggedIn();

    private string CachePath => Path.Combine(_client.ProfileFolder, BlueprintDataKey);

    private const string SuccessLine = "Load Data From Local Blueprint Success";

    private int Downloads => _client.Wire.CallsTo(ServiceCodes.Blueprints).Count;

    public void Dispose() => _client.Dispose();

    [Fact]
    public void The_cache_serves_until_the_version_changes()
    {
        var downloaded = Obtain();
        _client.Restart();

        Assert.Equal(downloaded, Obtain());
        Assert.Equal(1, Downloads);

        GameHost.Preferences.SetString(BlueprintVersionKey, "older");
        Obtain();
        Assert.Equal(2, Downloads);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1001)]
    [InlineData(1024)]
    public void A_cache_that_was_cut_short_is_downloaded_again(int length)
    {
        var downloaded = Obtain();
        // The slice throws if the file is shorter than the length asked for, so the encrypted
        // tables must come to at least 1024 bytes.
        File.WriteAllBytes(CachePath, File.ReadAllBytes(CachePath)[..length]);

        Assert.Equal(downloaded, Obtain());
        Assert.Equal(2, Downloads);
        _client.ExpectError("Unable to read local data");
        Assert.DoesNotContain(_client.Logged, entry => entry.Message.Contains(SuccessLine));
    }

    [Fact]
    public void A_cache_that_decrypts_but_does_not_parse_is_announced_then_refused_and_downloaded()
    {
        var downloaded = Obtain();
        File.WriteAllBytes(CachePath, FileEncrypted.EncryptData("<html>Bad gateway</html>"u8.ToArray()));
        var before = _client.Logged.Count;

        Assert.Equal(downloaded, Obtain());
        Assert.Equal(2, Downloads);
        _client.ExpectError("Unable to read local data");
        var said = _client.Logged.Skip(before).Select(entry => entry.Message).ToList();
        var success = said.FindIndex(message => message.Contains(SuccessLine));
        // The success line is logged after decryption but before parsing fails, so it must precede
        // the error. If the error were missing, IndexOf would give -1 and the range would end at
        // -2, which fails as well.
        Assert.InRange(success, 0, said.IndexOf("Unable to read local data") - 1);
        Assert.True(said.IndexOf("Unable to read local data") < said.FindIndex(message => message.Contains("Load blueprint remotely")));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_not_vouched_for_and_the_tables_still_arrive()
    {
        Directory.CreateDirectory(CachePath);

        Assert.NotEmpty(Obtain().Blueprints);
        Assert.False(GameHost.Preferences.HasKey(BlueprintVersionKey));
    }

    [Fact]
    public void A_copy_that_could_not_be_replaced_is_not_served_as_the_new_version()
    {
        var downloaded = Obtain();
        var older = new CommonBlueprintResponseProto { Blueprints = { ["Localization"] = ByteString.Empty } };
        File.WriteAllBytes(CachePath, FileEncrypted.EncryptData(older.ToByteArray()));
        GameHost.Preferences.SetString(BlueprintVersionKey, "older");
        // A folder at the temporary path blocks the replacement, so the older copy, which decrypts
        // and parses, stays in place. Had the new version been stored all the same, the second
        // Obtain below would serve that copy; instead the downloads come to 1 + 1 + 1 = 3.
        Directory.CreateDirectory(CachePath + ".tmp");

        Assert.Equal(downloaded, Obtain());
        Assert.Equal(downloaded, Obtain());
        Assert.Equal(3, Downloads);
    }

    [Fact]
    public void A_refused_download_saves_nothing_and_ends_with_the_server_s_refusal()
    {
        Obtain();
        GameHost.Preferences.SetString(BlueprintVersionKey, "older");
        var copy = File.ReadAllBytes(CachePath);
        _client.Wire.Answer(ServiceCodes.Blueprints, HttpStatusCode.InsufficientStorage);

        var refused = Assert.Throws<ServiceCallException>(() => Obtain());

        Assert.Equal(HttpStatusCode.InsufficientStorage, refused.Failure.HttpStatus);
        Assert.Equal("older", GameHost.Preferences.GetString(BlueprintVersionKey));
        Assert.Equal(copy, File.ReadAllBytes(CachePath));
    }

    /// <summary>
    /// Await lets a ServiceCallException through unwrapped, which the refusal test needs because
    /// Assert.Throws accepts the exact type alone.
    /// </summary>
    private CommonBlueprintResponseProto Obtain() =>
        _client.Await(_client.Get<GameBlueprintDataServiceManager>().StartProcessingBlueprintAsync());
}
