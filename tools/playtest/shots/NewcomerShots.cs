using System.Diagnostics;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>
/// A new player's first session, with the display's own pointer over the real window: from the welcome popup through the tutorial to
/// the end of the first tour, on what the campaign pays, and then once round every other screen. Each screen and popup is photographed
/// when it is first reached and has settled.
/// </summary>
internal sealed class NewcomerShots : IShotList
{
    private const int FirstTour = 1;

    /// <summary>More than the first tour takes a bot that loses now and then.</summary>
    private const int MostMatches = 40;

    private const float SettleSeconds = 1;

    public string Name => "newcomer";

    public void Take(Studio studio)
    {
        var clock = Stopwatch.StartNew();
        using var game = studio.Watch(Playthrough.Start(Profile.New));
        using var pointer = studio.HandPointerTo(game);
        var album = new FirstSightAlbum(studio, game);
        game.Stepped += album.Look;
        game.Pointer = new LookingPointer(pointer, album.LookBeforePress);
        try
        {
            var run = new CampaignRun(game);
            if (!run.Play(MostMatches, FirstTour))
            {
                throw game.Stalled($"The first tour was not finished in {MostMatches} matches.");
            }

            studio.Note("newcomer_matches", run.Matches.ToString());
            studio.Note("newcomer_wins", run.Wins.ToString());
            studio.Note("newcomer_first_tour_seconds", clock.Elapsed.TotalSeconds.ToString("F0"));
            VisitTheRest(game);
        }
        catch (DriverException)
        {
            // What the player was left looking at.
            studio.Save("stalled");
            throw;
        }
        finally
        {
            game.Stepped -= album.Look;
        }

        if (game.Errors is [_, ..] errors)
        {
            throw game.Stalled($"Errors were logged: {string.Join("; ", errors)}");
        }

        studio.Note("newcomer_screens", album.Count.ToString());
        studio.Note("newcomer_pointer_events", pointer.Delivered.ToString());
        studio.Note("newcomer_real_seconds", clock.Elapsed.TotalSeconds.ToString("F0"));
    }

    /// <summary>From home, every screen that the campaign did not lead to, each left the way that it offers.</summary>
    private static void VisitTheRest(Playthrough game)
    {
        Visit(game, "Settings", "SettingPopup/Window/Close");
        Visit(game, "HomeUI/Mail", "Window/Close");
        Visit(game, "HomeUI/Recruit", "Header/Back");
        Visit(game, "TeamTab");
        Visit(game, "Buttons/Substitutes", "SubstitutePanel/Close");
        Visit(game, "Buttons/BattingOrder", "Header/Back");
        Visit(game, "Buttons/Reserves", "Header/Back");
        Visit(game, "FieldCards/Pitcher", "Options/Info", "SceneLockerRoomUI/Header/Back");
        Visit(game, "ShopTab", "ClanTab", "BaseTab", "HomeTab");
    }

    /// <summary>Taps each in turn, letting the screen settle after each.</summary>
    private static void Visit(Playthrough game, params string[] taps)
    {
        foreach (var path in taps)
        {
            game.Tap(path);
            game.Advance(SettleSeconds);
        }
    }

    /// <summary>Lets the album look before each press, then hands the events to the real pointer.</summary>
    private sealed class LookingPointer(IPointerDevice pointer, Action beforePress) : IPointerDevice
    {
        public void Send(HeadlessHost host, IReadOnlyList<InputEvent> events)
        {
            if (events.Any(sent => sent.Kind == InputEventKind.Press))
            {
                beforePress();
            }

            pointer.Send(host, events);
        }
    }

    /// <summary>Watches every frame for a scene or popup not seen before, and photographs it once it has stood for a moment.</summary>
    private sealed class FirstSightAlbum(Studio studio, Playthrough game)
    {
        private const int FramesBetweenLooks = 6;
        private const float StandingSeconds = 0.6f;

        /// <summary>How long a popup takes to spring in.</summary>
        private const float ComingInSeconds = 0.25f;

        private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
        private readonly Dictionary<string, float> _standing = new(StringComparer.Ordinal);
        private int _frames;

        public int Count => _seen.Count;

        /// <summary>Every few frames: what has stood long enough to have been read.</summary>
        public void Look()
        {
            if (++_frames % FramesBetweenLooks != 0)
            {
                return;
            }

            var shown = Unseen();
            foreach (var gone in _standing.Keys.Where(name => !shown.Contains(name)).ToList())
            {
                _standing.Remove(gone);
            }

            foreach (var name in shown)
            {
                _standing[name] = _standing.GetValueOrDefault(name) + (FramesBetweenLooks * game.FrameSeconds);
            }

            Take(StandingSeconds);
        }

        /// <summary>Before each press, as a player looks at a screen before touching it: what has finished coming in.</summary>
        public void LookBeforePress() => Take(ComingInSeconds);

        private void Take(float hasStood)
        {
            foreach (var name in Unseen().Where(name => _standing.GetValueOrDefault(name) >= hasStood))
            {
                _seen.Add(name);
                _standing.Remove(name);
                studio.Save($"{_seen.Count:D2}-{name}");
            }
        }

        /// <summary>What has not been photographed yet.</summary>
        private HashSet<string> Unseen()
        {
            var shown = Shown().ToHashSet(StringComparer.Ordinal);
            shown.ExceptWith(_seen);
            return shown;
        }

        /// <summary>
        /// The topmost page or popup that draws anything, and the loaded scenes; pages that are made ready behind others are not in sight
        /// until they come to the top.
        /// </summary>
        private static IEnumerable<string> Shown() =>
            ScreenNames.TopModal() is { } top ? [top, .. ScreenNames.Scenes()] : ScreenNames.Scenes();
    }
}
