using QuorVale.Runtime;

namespace QuorVale.Desktop;

/// <summary>
/// Keeps a second copy of the game out of a profile, finds out early whether the profile can be written, and keeps it from other users.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    private const int ProbeBytes = 64 * 1024;

    private readonly FileStream _file;

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    public ProfileLock(string folder)
    {
        var path = Path.Combine(folder, PrivateProfile.LockFile);
        var probe = Path.Combine(folder, $"probe-{Environment.ProcessId}.tmp");
        PrivateProfile.Admit(folder);
        try
        {
            SafeFile.CreateFolder(folder);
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
            PrivateProfile.Tighten(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The profile folder {folder} cannot be kept from other users: {failure.Message}");
        }

        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = SafeFile.OwnerOnly;
            }

            _file = new FileStream(path, options);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The profile {folder} is in use by another copy of the game.");
        }
    }

    public void Dispose() => _file.Dispose();
}
