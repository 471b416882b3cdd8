using System.Diagnostics;
using System.Text.RegularExpressions;
using QuorVale.Tests.Shared;
using static QuorVale.Tests.Shared.SystemCallTrace;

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
        var start = SystemCallTrace.Start(log, "dotnet", GameProcess.Program, "--profile", _profile);
        start.RedirectStandardError = true;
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
}
