using System.Diagnostics;

namespace QuorVale.Desktop.Tests;

/// <summary>The game's own program, started as a player would start it.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>The game in its own output folder, as a player runs it, rather than the copy among the test assemblies.</summary>
    public static readonly string Program = typeof(GameWindow).Assembly.Location.Replace("QuorVale.Desktop.Tests", "QuorVale.Desktop");

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _errorOutput;

    public GameProcess(IEnumerable<string> arguments, bool hasDisplay = true, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet", arguments.Prepend(Program)) { RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        if (!hasDisplay)
        {
            start.Environment.Remove("DISPLAY");
        }

        _process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        _errorOutput = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    public void AskToClose() => Process.Start("kill", $"-TERM {_process.Id}").WaitForExit();

    public (int ExitCode, string[] ErrorLines) WaitForEnd()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _errorOutput.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>As the system kills a process: no signal that it could answer, and nothing of it runs afterwards.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
