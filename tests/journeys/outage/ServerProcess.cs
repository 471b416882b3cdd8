using System.Diagnostics;
using QuorVale.Driver;
using QuorVale.Rules;

namespace QuorVale.Journeys;

/// <summary>The game server as its own program, as a player who names one with --server runs it; it can die and come back.</summary>
internal sealed class ServerProcess : IDisposable
{
    /// <summary>The server in its own output folder, with what it needs to run alone, rather than the copy beside the tests.</summary>
    private static readonly string Program = typeof(Server.GameServer).Assembly.Location.Replace("QuorVale.Journeys.Tests", "QuorVale.Server");

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder;
    private Process? _process;

    public ServerProcess(string dataFolder)
    {
        _dataFolder = dataFolder;
        Address = Start(new Uri("http://127.0.0.1:0"));
    }

    public Uri Address { get; }

    /// <summary>Kills it at once, as a crash or a pulled plug would; any thread may call it.</summary>
    public void Kill()
    {
        if (Interlocked.Exchange(ref _process, null) is { } running)
        {
            running.Kill();
            running.WaitForExit();
            running.Dispose();
        }
    }

    /// <summary>Brings it back at the address that it had.</summary>
    public void Restart() => Start(Address);

    public void Dispose() => Kill();

    private Uri Start(Uri address)
    {
        var start = new ProcessStartInfo("dotnet", [Program, "--urls", address.AbsoluteUri.TrimEnd('/'), "--data", _dataFolder])
        {
            RedirectStandardOutput = true,
            Environment = { [RequestSigner.SigningTextSetting] = Playthrough.SigningText },
        };
        var process = Process.Start(start) ?? throw new DriverException("The server did not start.");
        var announcement = process.StandardOutput.ReadLineAsync();
        if (!announcement.Wait(Patience) || announcement.Result?.Split(' ')[^1] is not { } listening)
        {
            process.Kill();
            throw new DriverException("The server did not say where it listens.");
        }

        // Read on, so that the server never waits on a full pipe.
        _ = process.StandardOutput.ReadToEndAsync();
        _process = process;
        return new Uri(listening);
    }
}
