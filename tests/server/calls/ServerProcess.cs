/*
 * Starts the server's assembly under dotnet as a child process, with the signing text handed over
 * in its environment, so that tests can check its printed lines and exit code. Address takes the
 * first line of standard output and Exit reads what is left, so Address has to be called first.
 */
using System.Diagnostics;

namespace QuorVale.Server.Tests.Calls;

/// <summary>The server as a program of its own.</summary>
internal sealed class ServerProcess(string signingText, params string[] arguments) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process = Process.Start(new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, .. arguments])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["VANTOR_SIGNING_TEXT"] = signingText },
    }) ?? throw new InvalidOperationException("The server did not start.");

    public async Task<Uri> Address()
    {
        var line = await _process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        Assert.StartsWith("Listening on ", line);
        return new Uri($"{line}".Split(' ')[^1]);
    }

    /// <summary>Waits for the end, and returns the exit code and all that was printed but the address.</summary>
    public async Task<(int Code, string Output)> Exit()
    {
        // Both streams are read at once, since a child that fills a pipe nobody empties would
        // block and never end.
        var output = await Task.WhenAll(_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync())
            .WaitAsync(Patience);
        await _process.WaitForExitAsync();
        return (_process.ExitCode, string.Concat(output));
    }

    public void Kill() => _process.Kill();

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
