namespace QuorVale.Runtime;

/// <summary>File operations that a kill or a power cut at any moment cannot leave half done, on files that are their owner's alone.</summary>
public static class SafeFile
{
    /// <summary>What the game keeps holds what it takes to play as the player, so nobody but the owner may read it.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    /// <summary>
    /// Writes under a temporary name, syncs it and renames it, creating the folder if need be; then syncs the folder, so that after a
    /// power cut the path holds the old contents or the new, never an empty file.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        CreateFolder(folder);
        var temporary = path + ".tmp";
        try
        {
            // A file left from an earlier run would keep the mode it was made with.
            File.Delete(temporary);
            using (var file = new FileStream(temporary, ForWriting()))
            {
                file.Write(contents);

                // Without it, the system may write the rename to disk before the data, and a power cut leaves the name on nothing.
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Most often the disk is full: the half-written copy would only keep it so.
            File.Delete(temporary);
            throw;
        }

        // The rename lives in the folder, which the system may keep in memory for a while: a power cut would undo it.
        FolderSync.Sync(folder);
    }

    /// <summary>Creates the folder, and those above it that are missing, for the owner alone.</summary>
    public static void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        // One by one, since the base library gives the mode to the last folder alone and makes those above it open to all.
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full) && Path.GetDirectoryName(full) is { } above)
        {
            CreateFolder(above);
            Directory.CreateDirectory(full, OwnerOnlyFolder);
        }
    }

    /// <summary>Opens a file to add to, made for the owner alone when it is new.</summary>
    public static FileStream OpenToAppend(string path) => new(path, ForWriting(FileMode.Append));

    /// <summary>Moves an unreadable file out of the way without destroying what may still be in it.</summary>
    public static void SetAside(string path)
    {
        File.Move(path, path + ".damaged", overwrite: true);
        Log.Warning($"{Path.GetFileName(path)} was damaged and has been set aside.");
    }

    private static FileStreamOptions ForWriting(FileMode mode = FileMode.Create)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return options;
    }
}
