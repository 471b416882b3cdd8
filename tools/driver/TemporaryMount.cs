using System.Diagnostics;

namespace QuorVale.Driver;

/// <summary>
/// A small disk of its own, in memory, for a profile folder that fills up or cannot be written. The system's permissions alone would
/// not do: they do not stop a user with every right, so the disk itself is made full or read-only.
/// </summary>
public sealed class TemporaryMount : IDisposable
{
    private const string FillerName = "filler";

    private static readonly Lazy<string?> Refusal = new(FindRefusal);

    private TemporaryMount(string folder, int kilobytes)
    {
        Folder = folder;
        Kilobytes = kilobytes;
    }

    /// <summary>Why no disk can be made here, or null when one can.</summary>
    public static string? WhyImpossible => Refusal.Value;

    public string Folder { get; }

    public int Kilobytes { get; }

    public static TemporaryMount Create(int kilobytes)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-disk-").FullName;
        try
        {
            Require(Mount($"-t tmpfs -o size={kilobytes}k tmpfs {folder}"));
            return new TemporaryMount(folder, kilobytes);
        }
        catch
        {
            Directory.Delete(folder);
            throw;
        }
    }

    /// <summary>From now on nothing on it can be changed, by anyone.</summary>
    public void MakeReadOnly() => Require(Mount($"-o remount,ro {Folder}"));

    /// <summary>Takes all the space but a few bytes, in a file of its own.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, FillerName), FileMode.Append);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // That was the last of the space.
        }
    }

    public void FreeSpace() => File.Delete(Path.Combine(Folder, FillerName));

    public void Dispose()
    {
        Require(Run("umount", Folder));
        Directory.Delete(Folder);
    }

    private static string? FindRefusal()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "only Linux can make a disk in memory";
        }

        try
        {
            using var probe = Create(64);
            return null;
        }
        catch (Exception failure) when (failure is DriverException or System.ComponentModel.Win32Exception)
        {
            return $"this system does not let the tests make a disk ({failure.Message.Trim()})";
        }
    }

    private static string? Mount(string arguments) => Run("mount", arguments);

    /// <summary>The command's complaint, or null when it succeeded.</summary>
    private static string? Run(string command, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })
            ?? throw new DriverException($"{command} did not start.");
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{command} {arguments}: {complaint.Trim()}";
    }

    private static void Require(string? failure)
    {
        if (failure is not null)
        {
            throw new DriverException(failure);
        }
    }
}
