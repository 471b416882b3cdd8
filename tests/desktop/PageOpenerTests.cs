using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace QuorVale.Desktop.Tests;

/// <summary>The welcome's terms button in the game's own window, with a stand-in for the system's opener on the path.</summary>
[SupportedOSPlatform("linux")]
public sealed class PageOpenerTests : IDisposable
{
    /// <summary>The middle of the welcome's terms button, in the screen's 1080 x 1920 from the top left.</summary>
    private const float ButtonX = 326;
    private const float ButtonY = 1266;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string _folder = Directory.CreateTempSubdirectory("vantor-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>An opener that ends with 3 found no browser, which the game notes, and then tells the player.</summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "the opener ended with 3")]
    public void The_terms_reach_the_opener_as_the_page_that_ships_with_the_game(int openerExit, string? warning)
    {
        var (tools, handed) = (Directory.CreateDirectory(Path.Combine(_folder, "tools")).FullName, Path.Combine(_folder, "handed"));
        var opener = Path.Combine(tools, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\necho \"$1\" >> '{handed}'\nexit {openerExit}\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var profile = Path.Combine(_folder, "profile");
        using var game = new GameProcess(["--profile", profile], environment: new Dictionary<string, string> { ["PATH"] = tools });

        // The welcome comes up once the game has loaded, so the button is pressed until the opener hears of it.
        var watch = Stopwatch.StartNew();
        while (!File.Exists(handed) && watch.Elapsed < Patience)
        {
            ClickInWindow(game.Id, ButtonX, ButtonY);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }

        Assert.True(File.Exists(handed), "The terms never reached the opener.");
        var page = new Uri(Assert.Single(File.ReadAllLines(handed)));
        Assert.True(page.IsFile && File.Exists(page.LocalPath), $"{page}");
        Assert.EndsWith(Path.Combine("assets", "pages", "terms.html"), page.LocalPath, StringComparison.Ordinal);

        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.AskToClose();
        var (exitCode, errors) = game.WaitForEnd();
        Assert.Equal(0, exitCode);
        if (warning is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            Assert.Contains(warning, Assert.Single(errors));
        }
    }

    /// <summary>Clicks the display's own pointer at a point of the screen, in the game's window once it has one.</summary>
    private static void ClickInWindow(int processId, float x, float y)
    {
        if (Run("xdotool", $"search --pid {processId}").Split('\n', StringSplitOptions.RemoveEmptyEntries) is not [var window, ..])
        {
            return;
        }

        // "Position: 136,128 (screen: 0)" and "Geometry: 1008x1792"
        var numbers = Regex.Matches(Run("xdotool", $"getwindowgeometry {window}"), @"(\d+)[,x](\d+)")
            .Select(match => (float.Parse(match.Groups[1].Value), float.Parse(match.Groups[2].Value))).ToList();
        if (numbers is not [var (left, top), var (width, height)])
        {
            return;
        }

        var scale = height / 1920;
        var (pointX, pointY) = (left + ((width - (1080 * scale)) / 2) + (x * scale), top + (y * scale));
        Run("xdotool", $"mousemove {(int)pointX} {(int)pointY} click 1");
    }

    private static string Run(string tool, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
