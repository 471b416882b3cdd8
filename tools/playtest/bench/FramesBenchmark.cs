using System.Diagnostics;
using QuorVale.Desktop;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>
/// Frame times in the real window at half size, on a tour of every menu and a match, each popup and effect opened for the first
/// time on the way. A screen's steady frames are measured once it has settled; the worst frame counts every frame that no loading
/// screen covers. Also the memory that the frame loop allocates on an idle screen, and the peak of the whole process, which holds
/// the game's server too.
/// </summary>
internal sealed class FramesBenchmark : IBenchmark
{
    private const float SettleSeconds = 1;
    private const float SteadySeconds = 3;
    private const int IdleFrames = 600;
    private const string Idle = "home-idle";
    private const int WorstListed = 8;
    private const double Megabyte = 1024 * 1024;
    private const string Opening = "opening ";
    private const string Match = "match";

    /// <summary>The frames until the first screen takes input, which belong to the start and have a figure of their own.</summary>
    private const string Start = "start";

    public string Name => "frames";

    public void Run(Report report)
    {
        using var window = new GameWindow(Screen.Height / 2);
        using var game = Playthrough.Launch(Profile.Rich, prepare: account => account.SignReserves(24));
        using var meter = new FrameMeter(window, game) { Screen = Start };
        game.WaitForFirstScreen();
        var tour = new Tour(game, meter);
        tour.Visit("home");
        meter.Screen = Idle;
        game.Step(IdleFrames);
        report.Line("idle_frame_alloc_bytes", meter.Frames.Where(frame => frame.Screen == Idle).Average(frame => frame.AllocatedBytes));
        tour.VisitMenus();
        ReportMenus(meter, report);
        tour.PlayMatch();

        ReportMatch(meter, report);
        ReportWorst(meter, report);
        ReportPictures(meter, report);
        report.Line("peak_memory_mb", Math.Round(PeakBytes() / Megabyte));
        report.Line("managed_heap_mb_at_end", Math.Round(GC.GetTotalMemory(forceFullCollection: true) / Megabyte));
    }

    private static void ReportMenus(FrameMeter meter, Report report)
    {
        var screens = meter.Uncovered().Select(frame => frame.Screen)
            .Where(screen => !screen.StartsWith(Opening, StringComparison.Ordinal) && screen is not (Match or Start)).Distinct().ToList();
        var p95s = screens.ToDictionary(screen => screen, screen => P95(meter.Uncovered(screen), frame => frame.FrameMs));
        foreach (var (screen, p95) in p95s)
        {
            report.Line($"menu_frame_p95_ms_{screen}", p95);
        }

        var heaviest = p95s.MaxBy(pair => pair.Value);
        report.Line("menu_frame_p95_ms", heaviest.Value);
        report.Line("menu_heaviest_screen", heaviest.Key);
    }

    private static void ReportMatch(FrameMeter meter, Report report)
    {
        var frames = meter.Uncovered(Match).ToList();
        report.Line("match_frames", frames.Count);
        report.Line("match_frame_median_ms", FrameMeter.Percentile(frames.Select(frame => frame.FrameMs), 0.5));
        report.Line("match_frame_p95_ms", P95(frames, frame => frame.FrameMs));
        report.Line("match_update_p95_ms", P95(frames, frame => frame.UpdateMs));
    }

    private static void ReportWorst(FrameMeter meter, Report report)
    {
        var worst = meter.Uncovered().Where(frame => frame.Screen != Start).OrderByDescending(frame => frame.FrameMs).ToList();
        report.Line("frames_measured", meter.Frames.Count);
        report.Line("worst_frame_ms", worst[0].FrameMs);
        report.Line("worst_frame_screen", worst[0].Screen);
        report.Line("worst_frames", string.Join(", ", worst.Take(WorstListed).Select(frame => $"{frame.FrameMs:0} ms {frame.Screen}")));
        foreach (var (rank, frame) in worst.Take(WorstListed).Index())
        {
            report.Line($"worst_frame_{rank + 1}", $"{frame.FrameMs:0.0} ms {frame.Screen}: {frame.Breakdown}");
        }

        report.Line("worst_frame_covered_ms", meter.Frames.Where(frame => frame.IsCovered).Max(frame => frame.FrameMs));
        report.Line("worst_frame_of_the_start_ms", meter.Frames.Where(frame => frame.Screen == Start).Max(frame => frame.FrameMs));
    }

    /// <summary>
    /// The longest wall-clock time from a frame that showed a picture missing, or drawn at a size it had before while its new size
    /// was made, to the next frame that drew every picture as it should be; then the same for pictures missing altogether. Then the
    /// longest that the frames went on with a screen held back for its pictures, which is how much later than its first frame a
    /// screen could then appear.
    /// </summary>
    private static void ReportPictures(FrameMeter meter, Report report)
    {
        foreach (var (name, isTrue) in new (string, Func<FramePictures, bool>)[]
        {
            ("art_ready", pictures => pictures.LeftOut + pictures.ShownAtOldSize > 0),
            ("art_left_out", pictures => pictures.LeftOut > 0),
            ("art_hold", pictures => pictures.IsHolding),
        })
        {
            var (milliseconds, frames, screen) = LongestRun(meter.Frames, frame => isTrue(frame.Pictures));
            report.Line($"{name}_ms", milliseconds);
            report.Line($"{name}_longest", frames == 0 ? "none" : $"{frames} frames, {screen}");
        }

        report.Line("processors", Environment.ProcessorCount);
    }

    private static (double Milliseconds, int Frames, string Screen) LongestRun(IReadOnlyList<FrameTime> frames, Func<FrameTime, bool> isTrue)
    {
        var longest = (Milliseconds: 0.0, Frames: 0, Screen: string.Empty);
        for (var first = 0; first < frames.Count; first++)
        {
            if (!isTrue(frames[first]))
            {
                continue;
            }

            var after = first;
            while (after < frames.Count && isTrue(frames[after]))
            {
                after++;
            }

            var end = after < frames.Count ? frames[after].Pictures.StartedAt : Stopwatch.GetTimestamp();
            var milliseconds = Stopwatch.GetElapsedTime(frames[first].Pictures.StartedAt, end).TotalMilliseconds;
            longest = milliseconds > longest.Milliseconds ? (milliseconds, after - first, frames[first].Screen) : longest;
            first = after;
        }

        return longest;
    }

    private static double P95(IEnumerable<FrameTime> frames, Func<FrameTime, double> measure) =>
        FrameMeter.Percentile(frames.Select(measure), 0.95);

    /// <summary>The process's high-water mark of resident memory, which the kernel keeps.</summary>
    private static long PeakBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    /// <summary>Goes through the game as a player would, naming the screen that each frame belongs to.</summary>
    private sealed class Tour(Playthrough game, FrameMeter meter)
    {
        public void VisitMenus()
        {
            Visit("settings", "Settings");
            Visit("coming-soon", "SettingPopup/Window/Close", "ClanTab");
            Visit("home-again", "HomeTab");
            VisitTeam();
            VisitShop();
            VisitRecruiting();
            VisitCampaign();
        }

        public void PlayMatch()
        {
            meter.Screen = $"{Opening}{Match}";
            game.EnterLevel(level: 3);
            game.SkipLineup();
            meter.Screen = Match;
            while (game.WaitForMove())
            {
                if (game.UsableAbilities.FirstOrDefault() is { } ability)
                {
                    game.UseAbility(ability);
                    game.WaitForMove();
                }

                game.PlayTurn();
            }

            meter.Screen = $"{Opening}result";
            game.WaitForResult();

            Visit("result");
            meter.Screen = $"{Opening}home from a match";
            game.LeaveResult();
        }

        /// <summary>Taps the way to a screen, lets it settle, and then measures it standing.</summary>
        public void Visit(string screen, params string[] taps)
        {
            meter.Screen = Opening + screen;
            foreach (var path in taps)
            {
                game.Tap(path);
            }

            game.Advance(SettleSeconds);
            meter.Screen = screen;
            game.Advance(SteadySeconds);
        }

        private void VisitTeam()
        {
            meter.Screen = $"{Opening}team";
            game.OpenTeam();
            Visit("team");
            Visit("team-swapping", "FieldCards/ShortStop", "Options/Swap");
            Visit("team-batting-order", "Swapping/Cancel", "Buttons/BattingOrder");
            Visit("team-reserves", "Buttons/Reserves");
            Visit("reserve-options", "Reserve2");
            Visit("locker-room", "Options/Info");
            meter.Screen = $"{Opening}level-up";
            game.WishTopLevel();
            Visit("level-up");
            Visit("home-from-team", "Confirm", "SceneLockerRoomUI/Header/Back", "Header/Home");
        }

        private void VisitShop()
        {
            meter.Screen = $"{Opening}shop";
            game.OpenShop();
            Visit("shop");
            meter.Screen = $"{Opening}shop-confirm";
            game.Tap(game.WaitFor("Shelf/Row").Transform.GetChild(0));
            Visit("shop-confirm");
            Visit("shop-bought", "Footer/Buy");
            Visit("shop-again", "Window/Close");
        }

        private void VisitRecruiting()
        {
            Visit("recruit", "HomeTab", "HomeUI/Recruit");
            Visit("recruit-detail", "SmallBannerRow2/Row/Right");
            Visit("recruit-rates", "Rates");
            Visit("recruit-cards", "RateTable/Window/Close", "Buy1");
            Visit("recruit-turned", "OpenAll");
            Visit("home-from-recruit", "Close", "Back", "Back");
        }

        private void VisitCampaign()
        {
            Visit("modes", "HomeUI/Play");
            Visit("tours", "PVE");
            Visit("map", "Open/Play");
            meter.Screen = $"{Opening}level";
            game.OpenLevel(3);
            Visit("level");
        }
    }
}
