using System.Diagnostics;
using System.Text.RegularExpressions;

namespace QuorVale.Desktop.Tests;

/// <summary>What the game saves outlives a power cut: the system is seen to write each file, and the rename of it, to disk.</summary>
public sealed class SyncTests : IDisposable
{
    private readonly string _profile = Path.Combine(Directory.CreateTempSubdirectory("vantor-").FullName, "profile");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_profile)!, recursive: true);

    [NeedsTracerFact]
    public void A_saved_file_is_synced_before_its_rename_and_its_folder_after_it()
    {
        // Without a display the game ends once it has written the profile's signing text, the first file that it saves.
        var log = Path.Combine(Path.GetDirectoryName(_profile)!, "calls.log");
        var start = new ProcessStartInfo("strace", ["-f", "-qq", "-e", "trace=openat,fsync,fdatasync,rename,renameat,renameat2", "-o", log,
            "dotnet", GameProcess.Program, "--profile", _profile])
        { RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        using (var game = Process.Start(start) ?? throw new InvalidOperationException("The tracer did not start."))
        {
            game.StandardError.ReadToEnd();
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not end.");
        }

        var (file, folder) = (Regex.Escape(Path.Combine(_profile, "signing_text")), Regex.Escape(_profile));
        var calls = File.ReadAllLines(log);
        var opened = Find(calls, 0, $"^(?<thread>[0-9]+) +openat\\(AT_FDCWD, \"{file}.tmp\", O_WRONLY[^)]*\\) = (?<handle>[0-9]+)$");
        var thread = opened.Groups["thread"].Value;
        var synced = Find(calls, opened.Index, $"^{thread} +f(data)?sync\\({opened.Groups["handle"].Value}\\) += 0$");
        var renamed = Find(calls, synced.Index, $"^{thread} +rename[a-z0-9]*\\(.*\"{file}.tmp\", .*\"{file}\"\\) += 0$");
        var listed = Find(calls, renamed.Index, $"^{thread} +openat\\(AT_FDCWD, \"{folder}\", O_RDONLY\\) = (?<handle>[0-9]+)$");
        Find(calls, listed.Index, $"^{thread} +f(data)?sync\\({listed.Groups["handle"].Value}\\) += 0$");
    }

    /// <summary>The first of the calls, from the one given on, that matches.</summary>
    private static (int Index, GroupCollection Groups) Find(string[] calls, int from, string pattern)
    {
        for (var index = from; index < calls.Length; index++)
        {
            if (Regex.Match(calls[index], pattern) is { Success: true } found)
            {
                return (index, found.Groups);
            }
        }

        Assert.Fail($"No call matches {pattern} from line {from} on:\n{string.Join('\n', calls.Skip(from).Where(call => call.Contains(" = 0") || call.Contains("sync")).Take(40))}");
        return default;
    }
}

/// <summary>A test that watches the system calls of the game, skipped where the system has no tracer.</summary>
public sealed class NeedsTracerFactAttribute : FactAttribute
{
    public NeedsTracerFactAttribute()
    {
        var isThere = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, "strace")));
        Skip = isThere ? null : "strace is not installed";
    }
}
