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
        File.WriteAllBytes(CachePath, File.ReadAllBytes(CachePath)[..length]);

        Assert.Equal(downloaded, Obtain());
        Assert.Equal(2, Downloads);
        _client.ExpectError("Unable to read local data");
    }

    [Fact]
    public void A_cache_that_decrypts_to_something_else_is_not_read_as_a_success()
    {
        var downloaded = Obtain();
        File.WriteAllBytes(CachePath, FileEncrypted.EncryptData("<html>Bad gateway</html>"u8.ToArray()));

        Assert.Equal(downloaded, Obtain());
        Assert.Equal(2, Downloads);
        _client.ExpectError("Unable to read local data");
        Assert.DoesNotContain(_client.Logged, entry => entry.Message.Contains("Load Data From Local Blueprint Success"));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_not_vouched_for_and_the_tables_still_arrive()
    {
        Directory.CreateDirectory(CachePath);

        Assert.NotEmpty(Obtain().Blueprints);
        Assert.False(GameHost.Preferences.HasKey(BlueprintVersionKey));
    }

    private CommonBlueprintResponseProto Obtain() =>
        _client.Await(_client.Get<GameBlueprintDataServiceManager>().StartProcessingBlueprintAsync());
}
