namespace QuorVale.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("vantor-").FullName;

    public void Dispose() => Directory.Delete(_profile, recursive: true);

    [Theory]
    [InlineData("--fast", "Unknown option '--fast'")]
    [InlineData("--concept 6", "from 1 to 5")]
    [InlineData("--server ftp://example.org", "http or https")]
    [InlineData("--server", "needs a value")]
    [InlineData("--concept 5", "no display")]
    public void What_cannot_start_says_why_in_one_line(string options, string reason)
    {
        using var game = new GameProcess(["--profile", _profile, .. options.Split(' ')], hasDisplay: false);

        AssertRefused(game, reason);
    }

    [Fact]
    public void A_profile_that_cannot_be_written_is_refused()
    {
        var notAFolder = Path.Combine(_profile, "file");
        File.WriteAllText(notAFolder, string.Empty);
        using var game = new GameProcess(["--profile", notAFolder]);

        AssertRefused(game, "cannot be written");
    }

    [Fact]
    public void A_second_copy_is_kept_out_of_the_profile_and_the_first_closes_cleanly()
    {
        using var first = new GameProcess(["--profile", _profile]);
        var cachedTables = Path.Combine(_profile, "save_bp_data.kvd");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(cachedTables), TimeSpan.FromMinutes(2)), "The game never finished loading.");

        using var second = new GameProcess(["--profile", _profile]);
        AssertRefused(second, "in use");

        first.AskToClose();
        var (exitCode, errors) = first.WaitForEnd();
        Assert.Empty(errors);
        Assert.Equal(0, exitCode);
    }

    [Fact]
    public void On_request_the_start_is_timed_to_the_first_frame_and_to_the_first_screen()
    {
        var report = Path.Combine(_profile, "startup.txt");
        using var game = new GameProcess(["--profile", _profile], environment: new Dictionary<string, string>
        {
            [StartupReport.FileSetting] = report,
        });
        Assert.True(
            SpinWait.SpinUntil(() => File.Exists(report) && File.ReadAllLines(report).Length == 3, TimeSpan.FromMinutes(2)),
            "The game never reported its first screen.");

        var times = File.ReadAllLines(report).Select(line => line.Split(": ")).ToDictionary(parts => parts[0], parts => int.Parse(parts[1]));
        Assert.InRange(times["start_to_first_frame_ms"], 1, times["start_to_first_screen_ms"]);
        Assert.InRange(times["peak_memory_mb_at_first_screen"], 1, int.MaxValue);
        game.AskToClose();
        Assert.Equal(0, game.WaitForEnd().ExitCode);
    }

    private static void AssertRefused(GameProcess game, string reason)
    {
        var (exitCode, errors) = game.WaitForEnd();
        Assert.Contains(reason, Assert.Single(errors));
        Assert.Equal(1, exitCode);
    }
}
