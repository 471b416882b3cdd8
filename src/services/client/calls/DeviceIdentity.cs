using System.Text;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>
/// The id by which the server knows this profile. It is kept twice, in the preferences and in a file of its own: kept once, it would
/// be a career lost to one damaged file.
/// </summary>
public static class DeviceIdentity
{
    public const string PreferenceKey = "DeviceId";
    public const string FileName = "device_id";

    private static string FilePath => Path.Combine(GameHost.ProfileFolder, FileName);

    public static string Load() => GameHost.Preferences.GetString(PreferenceKey) is { Length: > 0 } id ? id : ReadFile() ?? Create();

    public static void Store(string id)
    {
        GameHost.Preferences.SetString(PreferenceKey, id);
        if (ReadFile() != id)
        {
            SafeFile.Write(FilePath, Encoding.UTF8.GetBytes(id));
        }
    }

    private static string? ReadFile() =>
        File.Exists(FilePath) && File.ReadAllText(FilePath) is var id && Guid.TryParse(id, out _) ? id : null;

    private static string Create()
    {
        var id = Guid.NewGuid().ToString();
        Store(id);
        return id;
    }
}
