using System.Diagnostics;
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>
/// Clicks, drags and scrolls at random over whatever is on screen, restarts the game now and then, and checks at each restart that
/// the game agrees with the server. It fails on a logged error, on input that nothing takes for a long stretch, and on a frame that
/// does not end.
/// </summary>
internal sealed class Monkey(Playthrough game, Random random)
{
    /// <summary>Restarts come at random, on average this far apart.</summary>
    private const int ClicksPerRestart = 2500;

    /// <summary>Longer than any loading screen, cinematic or wait for the server.</summary>
    private const float MostSecondsUntouchable = 90;

    private const double StallSeconds = 20;
    private const float LongestDragSeconds = 0.6f;
    private const float LongestWaitSeconds = 8;
    private const int MostFramesAfterAction = 12;

    /// <summary>How often the player, idle at home, walks into a match.</summary>
    private const double WalkChance = 0.01;

    private const int TrailLength = 12;

    /// <summary>A newcomer clicks about for a tenth of the clicks, then follows the tutorial to its end.</summary>
    private const int ClicksInTutorialShare = 10;
    private const string PersistentScene = "Persistent";

    /// <summary>The last actions, for the report of a failure.</summary>
    private readonly Queue<string> _trail = [];
    private readonly SortedSet<string> _screens = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _tally = new(StringComparer.Ordinal);
    private double _untouchableSince = -1;

    public static void Play(int seed, int clicks, float frameSeconds, Report report)
    {
        // Every other run begins as a newcomer, whose tutorial holds most of the screen shut until it is followed.
        var isNewcomer = seed % 2 == 0;
        using var game = Playthrough.Start(isNewcomer ? Profile.New : Profile.Rich, seed);
        game.FrameSeconds = frameSeconds;
        var gameSeconds = 0.0;
        game.Stepped += () => gameSeconds += game.FrameSeconds;
        var monkey = new Monkey(game, new Random(seed));
        var clock = Stopwatch.StartNew();
        monkey.Run(clicks, seed, isNewcomer);
        foreach (var (name, count) in monkey._tally)
        {
            report.Line($"monkey_{name}", count);
        }

        report.Line("monkey_screens", monkey._screens.Count);
        report.Line("monkey_screen_names", string.Join(' ', monkey._screens));
        report.Line("monkey_game_seconds", Math.Round(gameSeconds));
        report.Line("monkey_real_seconds", clock.Elapsed.TotalSeconds);
        report.Line("monkey_heap_mb", Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20)));
    }

    private void Run(int clicks, int seed, bool isNewcomer)
    {
        for (var click = 1; click <= clicks;)
        {
            try
            {
                if (isNewcomer && click == clicks / ClicksInTutorialShare)
                {
                    Note("follow the tutorial");
                    game.FollowTutorial();
                    Count("tutorials_followed");
                }

                click += Act() ? 1 : 0;
                Check();
                if (random.Next(ClicksPerRestart) == 0 || game.QuitRequested)
                {
                    Restart();
                }
            }
            catch (DriverException failure)
            {
                throw new DriverException(
                    $"Click {click} (seed {seed}, on {Screen()}), after {string.Join(", ", _trail)}:"
                    + $"{Environment.NewLine}{failure.Message}");
            }
        }

        Restart();
    }

    /// <summary>Does something, and says whether it was a click, a drag or a turn of the wheel.</summary>
    private bool Act()
    {
        var started = Stopwatch.GetTimestamp();
        var isInput = false;
        if (random.NextDouble() < WalkChance && IsIdleAtHome() && game.Balance(GameConst.Currency.TICKET) > 0)
        {
            WanderIntoMatch();
        }
        else
        {
            isInput = AnyInput(random.NextDouble());
        }

        game.Step(random.Next(1, MostFramesAfterAction));
        if (Stopwatch.GetElapsedTime(started).TotalSeconds > StallSeconds)
        {
            throw game.Stalled($"One action took over {StallSeconds} s of real time.");
        }

        return isInput;
    }

    /// <summary>Clicks, drags, scrolls or waits at random; a good move in a match is no random input, nor is a wait.</summary>
    private bool AnyInput(double roll)
    {
        switch (roll)
        {
            // Now and then a good move, so that matches end and their results and rewards are clicked about too.
            case < 0.1 when Scenes.Find(CommonSceneAndTemplateRef.GameScene) is not null && game.IsPlayersMove:
                Note("best move");
                game.Make(game.BestMove());
                Count("best_moves");
                return false;
            case < 0.45 when TappableControls() is [_, ..] controls:
                var control = controls[random.Next(controls.Count)];
                Note($"tap {control.SceneObject.Path}");
                game.TapAt(Finger.CenterOf(control));
                Count("control_taps");
                return true;
            case < 0.7:
                var point = AnyPoint();
                Note($"tap at {point}");
                game.TapAt(point);
                Count("random_taps");
                return true;
            case < 0.9:
                var (from, to) = (AnyPoint(), AnyPoint());
                Note($"drag {from} to {to}");
                game.Drag(from, to, random.NextSingle() * LongestDragSeconds, random.NextDouble() < 0.2 ? random.NextSingle() : 0);
                Count("drags");
                return true;
            case < 0.96:
                Note("wheel");
                game.Wheel(AnyPoint(), random.Next(-5, 6));
                Count("wheels");
                return true;
            default:
                Note("wait");
                game.Advance(random.NextSingle() * LongestWaitSeconds);
                Count("waits");
                return false;
        }
    }

    /// <summary>
    /// Random clicks seldom find their way from home to a match, so now and then the player walks there through the map, to a level
    /// that is open, and the clicking goes on in the lineup.
    /// </summary>
    /// <summary>Home with nothing over it, once a popup that has just been asked for has had time to open.</summary>
    private bool IsIdleAtHome()
    {
        game.Advance(Pace.Pop);
        return UIModalHostManager.TopModal is null && game.CanTap("HomeUI/Play");
    }

    private void WanderIntoMatch()
    {
        Note("walk into a match");
        var campaign = game.Service<CampaignData>();
        var tour = campaign.GetCurrentTourID() ?? throw game.Stalled("There is no current tour.");
        game.OpenMap();
        game.OpenLevel(random.Next(1, Math.Max(1, campaign.GetCurrentLV(tour)) + 1));
        game.StartLevel();
        Count("walks_into_matches");
    }

    /// <summary>Fails on a logged error, and on input that nothing on screen has taken for too long.</summary>
    private void Check()
    {
        _screens.Add(Screen());
        if (game.Errors.Count > 0)
        {
            throw game.Stalled("Errors were logged.");
        }

        if (Input.EventsEnabled && TappableControls() is [_, ..])
        {
            _untouchableSince = -1;
            return;
        }

        if (_untouchableSince < 0)
        {
            _untouchableSince = Clock.UnscaledTime;
        }
        else if (Clock.UnscaledTime - _untouchableSince > MostSecondsUntouchable)
        {
            throw game.Stalled($"Nothing on screen has taken input for {MostSecondsUntouchable} s.");
        }
    }

    /// <summary>Kills the game wherever it is and starts it again, and then the game must agree with the server.</summary>
    private void Restart()
    {
        Agree("before a restart");
        Note("restart");
        game.Restart();
        _untouchableSince = -1;
        Count("restarts");
        Agree("after a restart");
    }

    private void Agree(string when)
    {
        if (game.DisagreementsWithServer() is [_, ..] differences)
        {
            throw game.Stalled($"{when}, the game disagrees with the server: {string.Join("; ", differences)}");
        }
    }

    private List<Control> TappableControls() =>
        [.. Scenes.FindAll<Control>().Where(control => control.IsUsable && game.CanTap(control))];

    private Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Runtime.Screen.Bounds.Size;

    /// <summary>The scene and the modal on top, which together name what the player is looking at.</summary>
    private static string Screen()
    {
        var scenes = Scenes.All.ToArray().Select(scene => scene.Name).Where(name => name != PersistentScene)
            .DefaultIfEmpty(PersistentScene);
        return $"{string.Join('+', scenes)}:{UIModalHostManager.TopModal?.Name.Replace(Templates.InstanceSuffix, "") ?? "-"}";
    }

    private void Note(string action)
    {
        if (_trail.Count == TrailLength)
        {
            _trail.Dequeue();
        }

        _trail.Enqueue(action);
    }

    private void Count(string name) => _tally[name] = _tally.GetValueOrDefault(name) + 1;
}
