using QuorVale.Runtime;

namespace QuorVale.Common;

/// <summary>Reads, writes, copies, lists and deletes files and folders, with "/" between folders.</summary>
public static class FileUtils
{
    public const string HIDDEN_FILE_HEADSTRING = ".";
    public const string META_FILE_HEADSTRING = ".meta";
    public const string FOLDER_SEPARATOR = "/";

    static FileUtils() => ProcessState.OnReset(() => IgnoreMeta = false);

    public static bool IgnoreMeta { get; set; }

    /// <summary>The whole file, even while others write to it; null when it cannot be read, whatever the reason.</summary>
    public static byte[]? GetBytes(string? path)
    {
        try
        {
            using var file = new FileStream(path ?? "", FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var content = new byte[file.Length];
            file.ReadExactly(content);
            return content;
        }
        catch (Exception)
        {
            // Callers take null as a file that cannot be read; the reason is of no use to them.
            return null;
        }
    }

    /// <summary>
    /// Writes the bytes from the file's first byte, creating it when missing, then cuts off whatever an older, longer content left
    /// behind. A file that cannot be written is left as it was, and nothing is reported.
    /// </summary>
    public static void SaveBytes(string path, byte[] data)
    {
        try
        {
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
            file.Write(data);
            file.SetLength(data.Length);
        }
        catch (Exception)
        {
            // Silent on purpose: what was saved is learnt by reading the file back, as GetBytes does, not from this call.
        }
    }

    public static string GetExeDirectory() => AppContext.BaseDirectory;

    public static string GetWorkingDirectory() => Directory.GetCurrentDirectory() + FOLDER_SEPARATOR;

    public static string EnsureDirExists(string dirPath, bool remake = false)
    {
        if (remake)
        {
            DeleteDirectory(dirPath);
        }

        Directory.CreateDirectory(dirPath);
        return dirPath;
    }

    public static void RemakeDirectory(string localFolderPath) => EnsureDirExists(localFolderPath, remake: true);

    public static void DeleteDirectory(string dirPath, bool isRecursive = true, bool forceDelete = true)
    {
        if (forceDelete)
        {
            RemoveFileAttributes(dirPath, isRecursive);
        }

        if (Directory.Exists(dirPath))
        {
            Directory.Delete(dirPath, isRecursive);
        }
    }

    public static void RemoveFileAttributes(string dirPath, bool isRecursive)
    {
        if (!Directory.Exists(dirPath))
        {
            return;
        }

        // Hidden and linked files too: a file's attributes are what keeps it from being deleted, and a link's are its target's.
        var options = new EnumerationOptions { RecurseSubdirectories = isRecursive, AttributesToSkip = 0 };
        foreach (var file in Directory.EnumerateFiles(dirPath, "*", options))
        {
            File.SetAttributes(file, FileAttributes.Normal);
        }
    }

    public static void CopyFile(string sourceFilePath, string targetFilePath)
    {
        Directory.CreateDirectory(FolderOf(targetFilePath));
        File.Copy(sourceFilePath, targetFilePath, overwrite: true);
    }

    public static void CopyTemplateFile(string sourceFilePath, string targetFilePath, string srcName, string dstName)
    {
        Directory.CreateDirectory(FolderOf(targetFilePath));
        File.WriteAllText(targetFilePath, File.ReadAllText(sourceFilePath).Replace(srcName, dstName));
    }

    /// <summary>Deletes the file, and its folder too once no visible file is left there; what else the folder holds goes with it.</summary>
    public static void DeleteFileThenDeleteFolderIfEmpty(string localTargetFilePath)
    {
        File.Delete(localTargetFilePath);
        var folder = FolderOf(localTargetFilePath);
        if (GetFilePathsInFolder(folder).Count == 0)
        {
            DeleteDirectory(folder);
        }
    }

    public static List<string> GetFilePathsInFolder(string folderPath, bool includeHidden = false) =>
    [
        .. Directory.EnumerateFiles(folderPath)
            .Where(path => includeHidden || !Path.GetFileName(path).StartsWithFast(HIDDEN_FILE_HEADSTRING))
            .Where(path => !IgnoreMeta || !path.EndsWithFast(META_FILE_HEADSTRING))
            .Select(path => path.Replace(Path.DirectorySeparatorChar, '/')),
    ];

    public static List<string> GetAllFilePathsInFolder(string? localFolderPath, bool includeHidden = false)
    {
        var filePaths = new List<string>();
        if (Directory.Exists(localFolderPath))
        {
            GetFilePathsRecursively(localFolderPath, filePaths, includeHidden);
        }

        return filePaths;
    }

    /// <summary>Appends the files of deeper folders before the folder's own.</summary>
    public static void GetFilePathsRecursively(string localFolderPath, List<string> filePaths, bool includeHidden = false)
    {
        foreach (var subfolder in Directory.EnumerateDirectories(localFolderPath))
        {
            GetFilePathsRecursively(subfolder, filePaths, includeHidden);
        }

        filePaths.AddRange(GetFilePathsInFolder(localFolderPath, includeHidden));
    }

    public static string PathCombine(params string[] paths) =>
        paths.Length >= 2
            ? paths.Aggregate(_PathCombine)
            : throw new ArgumentException("Argument must contain at least 2 strings to combine.");

    public static string _PathCombine(string head, string? tail)
    {
        var folder = head.EndsWithFast(FOLDER_SEPARATOR) ? head : head + FOLDER_SEPARATOR;
        return Path.Join(folder, tail is ['/', .. var relative] ? relative : tail);
    }

    private static string FolderOf(string filePath) => Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? filePath;
}
