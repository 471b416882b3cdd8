namespace QuorVale.Runtime;

/// <summary>File operations that a kill at any moment cannot leave half done.</summary>
public static class SafeFile
{
    /// <summary>Writes under a temporary name and renames, creating the folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, contents);
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException)
        {
            // Most often the disk is full: the half-written copy would only keep it so.
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Moves an unreadable file out of the way without destroying what may still be in it.</summary>
    public static void SetAside(string path)
    {
        File.Move(path, path + ".damaged", overwrite: true);
        Log.Warning($"{Path.GetFileName(path)} was damaged and has been set aside.");
    }
}
