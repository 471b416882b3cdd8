using System.Security.Cryptography;
using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>Obtains the configuration tables: from the encrypted cache while it is of the login's version, else from the server.</summary>
public sealed class GameBlueprintDataServiceManager : ClientServiceManager
{
    public const string BlueprintVersionKey = "save_bp_version";
    public const string BlueprintDataKey = "save_bp_data.kvd";

    private static string CachePath => Path.Combine(GameHost.ProfileFolder, BlueprintDataKey);

    /// <exception cref="ServiceCallException">There is no usable cache and the download failed.</exception>
    public async Task<CommonBlueprintResponseProto> StartProcessingBlueprintAsync() =>
        await LoadBlueprintLocalAsync(ServiceSharedInformation.BlueprintVersion, forceLoad: false)
        ?? (await GetBlueprintDataFromServerAsync()).Require();

    public async Task<CommonBlueprintResponseProto?> LoadBlueprintLocalAsync(string blueprintVersion, bool forceLoad)
    {
        var path = CachePath;
        if ((!forceLoad && GameHost.Preferences.GetString(BlueprintVersionKey) != blueprintVersion) || !File.Exists(path))
        {
            return null;
        }

        try
        {
            var plain = await Background.Run(() => FileEncrypted.DecryptData(ReadCipherText(path)));
            Log.Info("<color=green> <size=14><b> ❤❤❤ Load Data From Local Blueprint Success '❤''❤''❤' </b></size></color>");
            return CommonBlueprintResponseProto.Parser.ParseFrom(plain);
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Log.Error("Unable to read local data");
            return null;
        }
    }

    /// <remarks>
    /// A failed download is handed back as the failed result, not as none: with none, the start would lose the server's refusal and
    /// tell of the connection where the server's disk is full or its files unusable, a screen that would say something false.
    /// </remarks>
    public async Task<ServiceCallResult<CommonBlueprintResponseProto>> GetBlueprintDataFromServerAsync()
    {
        Log.Info("<color=red>Load blueprint remotely</color>");
        var result = await ServerCall.Send<CommonBlueprintResponseProto>(
            ServiceCodes.Blueprints, "APILoadBlueprint", new CommonBlueprintRequestProto(), CancellationToken.None);
        if (result.Succeeded)
        {
            await Cache(result.ResponseData);
        }

        return result;
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    // The version is stored last, once the file holds the tables it vouches for. Stored first, a write that fails (a full disk)
    // would leave it vouching for the copy of an earlier version, and every later start of this version would play with those
    // older tables without asking the server again: corrupted data, and plainly wrong results from it.
    private static async Task Cache(CommonBlueprintResponseProto tables)
    {
        var path = CachePath;
        try
        {
            await Background.Run(() => SafeFile.Write(path, FileEncrypted.EncryptData(tables.ToByteArray())));
            GameHost.Preferences.SetString(BlueprintVersionKey, ServiceSharedInformation.BlueprintVersion);
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Log.Warning($"The tables could not be cached: {failure.Message}");
        }
    }

    // Our platform layer: the cipher turns a file of no bytes into no bytes without complaint, where no copy it ever wrote is
    // shorter than a block; refusing it makes the cipher fail on a bad length as the cache assumes. No mend and no addition.
    private static byte[] ReadCipherText(string path) =>
        File.ReadAllBytes(path) is { Length: > 0 } cipherText ? cipherText : throw new EndOfStreamException();

    private static bool IsStorageFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or CryptographicException;
}
