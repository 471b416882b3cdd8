using System.Diagnostics;
using QuorVale.Desktop;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>Frame times in the real window at half size: at home, on the fullest menu, and through the turns of a match.</summary>
internal sealed class FramesBenchmark : IBenchmark
{
    private const float ScreenSeconds = 4;
    private const int Turns = 6;
    private const double Megabyte = 1024 * 1024;

    public string Name => "frames";

    public void Run(Report report)
    {
        using var window = new GameWindow(Screen.Height / 2);
        using var game = Playthrough.Start(Profile.Rich, prepare: account => account.SignReserves(24));
        using var meter = new FrameMeter(window, game);
        Measure("home");
        game.OpenTeam();
        game.Tap("Buttons/Reserves");
        Measure("menu");

        game.EnterLevel(level: 3);
        game.SkipLineup();
        game.WaitForMove();
        meter.Forget();
        for (var turn = 0; turn < Turns && game.WaitForMove(); turn++)
        {
            game.PlayTurn();
        }

        meter.Report(report, "match");
        report.Line("peak_memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);

        void Measure(string screen)
        {
            game.Advance(1);
            meter.Forget();
            game.Advance(ScreenSeconds);
            meter.Report(report, screen);
        }
    }
}
