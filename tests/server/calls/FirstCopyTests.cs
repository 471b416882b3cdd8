/*
 * Starts the server program under a system call tracer, logs one new player in over HTTP, kills
 * the server and then reads the trace. The log is searched only after the process has exited. Each
 * later search starts from, or is bounded by, the position of an earlier match, so the matches
 * together prove an order: sync of the copy, rename, sync of the folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using QuorVale.Caller;
using QuorVale.Tests.Shared;
using static QuorVale.Tests.Shared.SystemCallTrace;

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
        var start = SystemCallTrace.Start(log, "dotnet", typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", data);
        start.RedirectStandardOutput = true;
        start.Environment["VANTOR_SIGNING_TEXT"] = SigningText;
        using (var server = Process.Start(start) ?? throw new InvalidOperationException("The tracer did not start."))
        {
            try
            {
                // Port 0 lets the system choose a port, so the address has to come from the last
                // word of the server's first line.
                var listening = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
                using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
                await new ServerCaller(http, new Uri($"{listening}".Split(' ')[^1]), SigningText, "newcomer").LogInAsync();
            }
            finally
            {
                // The started process is the tracer, so the whole tree is killed to take the
                // server with it.
                server.Kill(entireProcessTree: true);
                await server.WaitForExitAsync();
            }
        }

        var (copy, folder) = (Regex.Escape(Path.Combine(data, "players.db")), Regex.Escape(data));
        var calls = File.ReadAllLines(log);
        var renamed = Find(calls, 0, $"^(?<thread>[0-9]+) +rename[a-z0-9]*\\(.*\"{copy}.new\", .*\"{copy}\"\\) += 0$");
        var thread = renamed.Groups["thread"].Value;
        var opened = FindLast(calls, renamed.Index, $"^{thread} +openat\\(AT_FDCWD, \"{copy}.new\", O_RDWR[^)]*\\) = (?<handle>[0-9]+)$");
        // The handle number from the opening ties this sync to the copy, and the upper bound puts
        // it before the rename.
        Find(calls, opened.Index, $"^{thread} +f(data)?sync\\({opened.Groups["handle"].Value}\\) += 0$", before: renamed.Index);
        // Syncing a file does not make its name in the folder durable, hence the folder's own
        // sync.
        var listed = Find(calls, renamed.Index, $"^{thread} +openat\\(AT_FDCWD, \"{folder}\", O_RDONLY\\) = (?<handle>[0-9]+)$");
        Find(calls, listed.Index, $"^{thread} +f(data)?sync\\({listed.Groups["handle"].Value}\\) += 0$");
    }
}
