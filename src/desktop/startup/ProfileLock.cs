namespace QuorVale.Desktop;

/// <summary>Keeps a second copy of the game out of a profile, and finds out early whether the profile can be written.</summary>
public sealed class ProfileLock : IDisposable
{
    private const int ProbeBytes = 64 * 1024;

    private readonly FileStream _file;

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    public ProfileLock(string folder)
    {
        var path = Path.Combine(folder, "profile.lock");
        var probe = Path.Combine(folder, $"probe-{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using var written = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 0, FileOptions.DeleteOnClose);
            written.Write(new byte[ProbeBytes]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The system names the file that it could not write; the player only needs to hear of the folder.
            throw new StartupException($"The profile folder {folder} cannot be written: {failure.Message.Replace($" : '{probe}'", "")}");
        }

        try
        {
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The profile {folder} is in use by another copy of the game.");
        }
    }

    public void Dispose() => _file.Dispose();
}
