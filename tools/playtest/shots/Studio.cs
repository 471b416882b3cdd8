using System.Diagnostics;
using System.Numerics;
using QuorVale.Desktop;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>Photographs a game, which a driver steps as fast as it likes, in the real window.</summary>
internal sealed class Studio(GameWindow window, string pathPrefix, Report report)
{
    /// <summary>Graphics sharpen once their scale has stood still for a few frames.</summary>
    private const int SharpeningFrames = 8;
    private const float StripScale = 0.6f;
    private const float SheetInterval = 0.3f;
    private const int SheetColumns = 6;

    /// <summary>A film's frames are a quarter of the screen across, ten to a row.</summary>
    private const int FilmWidth = Screen.Width / 4;
    private const int FilmColumns = 10;

    /// <summary>A film's pictures are about a display's refresh of 60 ms apart.</summary>
    private const float FilmInterval = 0.06f;

    /// <summary>As in the window, a frame after a hitch moves the game on by no more than this.</summary>
    private const float LongestFrame = 0.1f;

    /// <summary>Puts a host in front of the camera: <c>using var host = studio.Watch(new HeadlessHost());</c></summary>
    public T Watch<T>(T host)
        where T : HeadlessHost
    {
        host.Stepped += window.Compose;
        return host;
    }

    /// <summary>From now on the host's finger moves and presses the display's own pointer over this window.</summary>
    /// <param name="tapsAtOnce">Sends each tap's press and release within one poll of the window, as a touchpad's tap arrives.</param>
    public DesktopPointer HandPointerTo(HeadlessHost host, bool tapsAtOnce = false)
    {
        var pointer = new DesktopPointer(window, tapsAtOnce);
        host.Pointer = pointer;
        return pointer;
    }

    /// <summary>
    /// From now on until disposed, each frame moves the game on by the real time since the one before, no faster than the display's
    /// refresh, and the window waits for no picture: the game runs as on a player's machine, as slow as it is.
    /// </summary>
    public IDisposable OnTheClock(HeadlessHost host) => new RealClock(host, window);

    public void Save(string name) => Write(name, Photograph());

    /// <summary>
    /// Runs the game for a while as its own program does, on the wall clock and on the display's own input, so that another program
    /// can click it as a player would. Gives the number of presses that the window received meanwhile.
    /// </summary>
    public int RunAsTheGame(float seconds, Action afterEachFrame)
    {
        var loop = new WindowLoop(window);
        loop.Presented += afterEachFrame;
        var presses = window.ReportedPresses;
        using (new Timer(_ => loop.Stop(), null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan))
        {
            loop.Run();
        }

        return window.ReportedPresses - presses;
    }

    /// <summary>Lets the screen settle, and gives its picture without saving it.</summary>
    public Pixels PictureAfter(HeadlessHost host, float seconds)
    {
        host.Advance(seconds);
        return Photograph();
    }

    /// <summary>Saves pictures in a row, each so many pixels across.</summary>
    public void SaveSideBySide(string name, int width, IReadOnlyList<Pixels> pictures) =>
        Write(name, Pixels.Tiled(pictures, pictures.Count, (float)width / pictures[0].Width));

    /// <summary>The pixel of the desktop under a point of the game's screen.</summary>
    public Vector2 DesktopPixelOf(Vector2 screenPoint) => window.DesktopPixelOf(screenPoint);

    /// <summary>Reports a figure beside the pictures.</summary>
    public void Note(string name, string value) => report.Line(name, value);

    /// <summary>Lets the screen settle first.</summary>
    public void SaveAfter(HeadlessHost host, string name, float seconds = 1)
    {
        host.Advance(seconds);
        Save(name);
    }

    /// <summary>
    /// Saves the screen after each change, side by side as one picture, so that a change of tone over the whole screen can be told
    /// from the picture's own exposure.
    /// </summary>
    public void SaveBeside(string name, HeadlessHost host, float seconds, params Action[] changes)
    {
        List<Pixels> pictures = [];
        foreach (var change in changes)
        {
            change();
            host.Advance(seconds);
            pictures.Add(Photograph());
        }

        Write(name, Pixels.Tiled(pictures, changes.Length, StripScale));
    }

    /// <summary>
    /// Plays on, and saves frames, or a part of them, at even intervals as one picture: in a row, or in rows of a few parts, or in a
    /// column of wide parts.
    /// </summary>
    public void SaveStrip(string name, HeadlessHost host, float seconds, int frames = 6, Rect? part = null)
    {
        List<Pixels> pictures = [Photograph(part)];
        while (pictures.Count < frames)
        {
            host.Advance(seconds / (frames - 1));
            pictures.Add(Photograph(part));
        }

        var columns = part switch
        {
            null => frames,
            { Size: var size } when size.X > 2 * size.Y => 1,
            _ => Math.Min(frames, SheetColumns),
        };
        Write(name, Pixels.Tiled(pictures, columns, StripScale));
    }

    /// <summary>Plays a flow to its end, and saves a part of the screen at even intervals as one picture.</summary>
    public void SaveSheet(string name, HeadlessHost host, Task flow, Rect part)
    {
        SaveSheet(name, host, () => flow.IsCompleted, part);
        host.Await(flow);
    }

    /// <summary>Plays on until the condition holds, and saves a part of the screen at even intervals as one picture.</summary>
    public void SaveSheet(
        string name, HeadlessHost host, Func<bool> isOver, Rect part, float interval = SheetInterval, int columns = SheetColumns)
    {
        List<Pixels> pictures = [];
        while (!isOver())
        {
            host.TryStepUntil(isOver, interval);
            pictures.Add(Photograph(part));
        }

        Write(name, Pixels.Tiled(pictures, columns, StripScale));
    }

    /// <summary>
    /// Plays on as the window does, each frame stepping the game by the real time since the frame before, and saves what the player
    /// saw about every <paramref name="interval"/> seconds of that time, in rows of one picture: each frame as the window drew it,
    /// with nothing waited for and nothing sharpened. The first is the frame before the action, the second the frame after it. A
    /// slow frame, the taking of a picture included, moves the game on by as much as it took, so that a picture or a motion that
    /// lags shows as late as a player would see it.
    /// </summary>
    /// <param name="act">What starts the motion, such as a tap.</param>
    /// <param name="isOver">Ends the film before its time, once the motion has come to its end.</param>
    public void SaveFilm(
        string name, HeadlessHost host, float seconds, Action act, float interval = FilmInterval, Func<bool>? isOver = null)
    {
        var steady = host.FrameSeconds;
        List<Pixels> pictures = [window.Photograph(FilmWidth)];
        List<double> taken = [0];
        var start = Stopwatch.GetTimestamp();
        act();
        var waits = window.WaitsForPictures;
        window.WaitsForPictures = false;
        try
        {
            var previous = start;
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds && isOver?.Invoke() != true)
            {
                var frameStart = Stopwatch.GetTimestamp();
                var sincePrevious = (float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds;
                host.FrameSeconds = pictures.Count == 1 ? steady : MathF.Min(sincePrevious, LongestFrame);
                previous = frameStart;
                host.Step();
                var at = Stopwatch.GetElapsedTime(start).TotalSeconds;
                if (pictures.Count == 1 || at - taken[^1] >= interval - (steady / 2))
                {
                    pictures.Add(window.Photograph(FilmWidth));
                    taken.Add(at);
                }

                var rest = TimeSpan.FromSeconds(steady) - Stopwatch.GetElapsedTime(frameStart);
                Thread.Sleep(rest > TimeSpan.Zero ? rest : TimeSpan.Zero);
            }
        }
        finally
        {
            host.FrameSeconds = steady;
            window.WaitsForPictures = waits;
        }

        Write(name, Pixels.Tiled(pictures, Math.Min(pictures.Count, FilmColumns), 1));
        report.Line($"{name}_frames", $"{pictures.Count}, at ms after the action: before, {string.Join(", ", taken.Skip(1).Select(time => $"{time * 1000:0}"))}");
    }

    /// <summary>
    /// Plays on in real time, a frame at a time, until a moment comes, and saves every frame from a few before it to a few after, as
    /// the window drew them: a change that lasts a single frame, such as a scene's arrival, shows in it.
    /// </summary>
    /// <param name="act">What leads to the moment, such as a tap.</param>
    public void SaveFilmAround(string name, HeadlessHost host, Action act, Func<bool> moment, float patience, int before = 4, int after = 15)
    {
        Queue<Pixels> pictures = [];
        act();
        var left = -1;
        InRealTime(host, MathF.Round(patience / host.FrameSeconds), _ =>
        {
            pictures.Enqueue(window.Photograph(FilmWidth));
            if (left < 0)
            {
                while (pictures.Count > before)
                {
                    pictures.Dequeue();
                }

                left = moment() ? after : -1;
                return true;
            }

            return --left > 0;
        });

        if (left != 0)
        {
            report.Fail($"{name}: the moment did not come within {patience} s.");
        }

        Write(name, Pixels.Tiled([.. pictures], FilmColumns, 1));
        report.Line($"{name}_frames", $"{pictures.Count}: every frame from {before} before the moment, at {host.FrameSeconds * 1000:0.#} ms each");
    }

    /// <summary>Steps the host at the clock's pace, drawing each frame as a player's window would, for as long as the frame asks.</summary>
    private void InRealTime(HeadlessHost host, float frames, Func<int, bool> afterFrame)
    {
        var waits = window.WaitsForPictures;
        window.WaitsForPictures = false;
        try
        {
            for (var frame = 1; frame <= frames; frame++)
            {
                var frameStart = Stopwatch.GetTimestamp();
                host.Step();
                if (!afterFrame(frame))
                {
                    return;
                }

                var rest = TimeSpan.FromSeconds(host.FrameSeconds) - Stopwatch.GetElapsedTime(frameStart);
                Thread.Sleep(rest > TimeSpan.Zero ? rest : TimeSpan.Zero);
            }
        }
        finally
        {
            window.WaitsForPictures = waits;
        }
    }

    private Pixels Photograph(Rect? part = null)
    {
        Layout.Flush();
        for (var i = 0; i < SharpeningFrames; i++)
        {
            window.Compose();
        }

        var picture = window.Photograph();
        return part is { } screenPart
            ? picture.Cropped(new Rect(screenPart.Min * window.Letterbox.Density, screenPart.Size * window.Letterbox.Density))
            : picture;
    }

    private void Write(string name, Pixels picture)
    {
        var path = $"{pathPrefix}-{name}.png";
        SafeFile.Write(path, picture.EncodePng());
        report.Line("shot", path);
    }

    /// <summary>Paces a host's frames by the wall clock, as the running game's window does.</summary>
    private sealed class RealClock : IDisposable
    {
        private readonly HeadlessHost _host;
        private readonly GameWindow _window;
        private readonly float _steady;
        private readonly bool _waits;
        private long _previous = Stopwatch.GetTimestamp();

        public RealClock(HeadlessHost host, GameWindow window)
        {
            (_host, _window, _steady, _waits) = (host, window, host.FrameSeconds, window.WaitsForPictures);
            window.WaitsForPictures = false;
            host.Stepping += Pace;
        }

        public void Dispose()
        {
            _host.Stepping -= Pace;
            _host.FrameSeconds = _steady;
            _window.WaitsForPictures = _waits;
        }

        private void Pace()
        {
            var rest = TimeSpan.FromSeconds(_steady) - Stopwatch.GetElapsedTime(_previous);
            Thread.Sleep(rest > TimeSpan.Zero ? rest : TimeSpan.Zero);
            var now = Stopwatch.GetTimestamp();
            _host.FrameSeconds = MathF.Min((float)Stopwatch.GetElapsedTime(_previous, now).TotalSeconds, LongestFrame);
            _previous = now;
        }
    }
}
