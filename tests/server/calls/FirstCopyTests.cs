using System.Diagnostics;
using System.Text.RegularExpressions;
using QuorVale.Caller;

namespace QuorVale.Server.Tests.Calls;

/// <summary>The database's first copy outlives a power cut once the login that made it is answered.</summary>
public sealed class FirstCopyTests : IDisposable
{
    private const string SigningText = "s3cr3t7";

    private readonly string _scratch = Directory.CreateTempSubdirectory("vantor-copy-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [NeedsTracerFact]
    public async Task The_first_copy_is_synced_before_its_rename_and_its_folder_after_it()
    {
        var (data, log) = (Path.Combine(_scratch, "data"), Path.Combine(_scratch, "calls.log"));
        var start = new ProcessStartInfo("strace", ["-f", "-qq", "-e", "trace=openat,fsync,fdatasync,rename,renameat,renameat2", "-o", log,
            "dotnet", typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", data])
        {
            RedirectStandardOutput = true,
            Environment = { ["VANTOR_SIGNING_TEXT"] = SigningText },
        };
        using (var server = Process.Start(start) ?? throw new InvalidOperationException("The tracer did not start."))
        {
            try
            {
                var listening = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
                using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
                await new ServerCaller(http, new Uri($"{listening}".Split(' ')[^1]), SigningText, "newcomer").LogInAsync();
            }
            finally
            {
                server.Kill(entireProcessTree: true);
                await server.WaitForExitAsync();
            }
        }

        var (copy, folder) = (Regex.Escape(Path.Combine(data, "players.db")), Regex.Escape(data));
        var calls = File.ReadAllLines(log);
        var renamed = Find(calls, 0, $"^(?<thread>[0-9]+) +rename[a-z0-9]*\\(.*\"{copy}.new\", .*\"{copy}\"\\) += 0$");
        var thread = renamed.Groups["thread"].Value;
        var opened = FindLast(calls, renamed.Index, $"^{thread} +openat\\(AT_FDCWD, \"{copy}.new\", O_RDWR[^)]*\\) = (?<handle>[0-9]+)$");
        Find(calls, opened.Index, $"^{thread} +f(data)?sync\\({opened.Groups["handle"].Value}\\) += 0$", before: renamed.Index);
        var listed = Find(calls, renamed.Index, $"^{thread} +openat\\(AT_FDCWD, \"{folder}\", O_RDONLY\\) = (?<handle>[0-9]+)$");
        Find(calls, listed.Index, $"^{thread} +f(data)?sync\\({listed.Groups["handle"].Value}\\) += 0$");
    }

    private static (int Index, GroupCollection Groups) Find(string[] calls, int from, string pattern, int? before = null)
    {
        for (var index = from; index < (before ?? calls.Length); index++)
        {
            if (Regex.Match(calls[index], pattern) is { Success: true } found)
            {
                return (index, found.Groups);
            }
        }

        Assert.Fail($"No call matches {pattern} from line {from} on:\n{string.Join('\n', calls.Skip(from).Where(call => call.Contains("players.db")).Take(40))}");
        return default;
    }

    /// <summary>The last of the calls before the one given that matches.</summary>
    private static (int Index, GroupCollection Groups) FindLast(string[] calls, int before, string pattern)
    {
        for (var index = before - 1; index >= 0; index--)
        {
            if (Regex.Match(calls[index], pattern) is { Success: true } found)
            {
                return (index, found.Groups);
            }
        }

        Assert.Fail($"No call before line {before} matches {pattern}.");
        return default;
    }
}

/// <summary>A test that watches the system calls of the server, skipped where the system has no tracer.</summary>
public sealed class NeedsTracerFactAttribute : FactAttribute
{
    public NeedsTracerFactAttribute()
    {
        var isThere = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, "strace")));
        Skip = isThere ? null : "strace is not installed";
    }
}
