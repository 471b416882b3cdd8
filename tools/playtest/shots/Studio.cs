using System.Diagnostics;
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

    /// <summary>Puts a host in front of the camera: <c>using var host = studio.Watch(new HeadlessHost());</c></summary>
    public T Watch<T>(T host)
        where T : HeadlessHost
    {
        host.Stepped += window.Compose;
        return host;
    }

    /// <summary>From now on the host's finger moves and presses the display's own pointer over this window.</summary>
    public DesktopPointer HandPointerTo(HeadlessHost host)
    {
        var pointer = new DesktopPointer(window);
        host.Pointer = pointer;
        return pointer;
    }

    public void Save(string name) => Write(name, Photograph());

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
    /// Plays on in real time, a frame at a time, and saves what the player saw every few frames, in rows of one picture: each frame as
    /// the window drew it, with nothing waited for and nothing sharpened. The first is the frame before the action.
    /// </summary>
    /// <param name="act">What starts the motion, such as a tap.</param>
    /// <param name="every">How many frames apart the pictures are: at 60 frames a second, 4 is 67 ms.</param>
    public void SaveFilm(string name, HeadlessHost host, float seconds, Action act, int every = 4)
    {
        List<Pixels> pictures = [window.Photograph(FilmWidth)];
        act();
        for (var frame = 1; frame <= MathF.Round(seconds / host.FrameSeconds); frame++)
        {
            var frameStart = Stopwatch.GetTimestamp();
            host.Step();
            if (frame % every == 1 || every == 1)
            {
                pictures.Add(window.Photograph(FilmWidth));
            }

            var rest = TimeSpan.FromSeconds(host.FrameSeconds) - Stopwatch.GetElapsedTime(frameStart);
            Thread.Sleep(rest > TimeSpan.Zero ? rest : TimeSpan.Zero);
        }

        Write(name, Pixels.Tiled(pictures, Math.Min(pictures.Count, FilmColumns), 1));
        report.Line($"{name}_frames", $"{pictures.Count}: before, then frames 1, {1 + every}, {1 + (2 * every)}, ... at {host.FrameSeconds * 1000:0.#} ms each");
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
}
