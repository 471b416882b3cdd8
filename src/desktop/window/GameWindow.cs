using System.Diagnostics;
using System.Numerics;
using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>The native window, and the drawing of the engine's lists into it. A process has one at a time.</summary>
public sealed class GameWindow : IDisposable
{
    private const string Title = "Vantor Baseball";
    private const float ShareOfMonitor = 0.88f;
    private const int SmallestHeight = 480;

    /// <summary>How long the window system is given to confirm the window's size before its first frame.</summary>
    private static readonly TimeSpan SizeConfirmation = TimeSpan.FromSeconds(0.5);

    private static readonly Raylib_cs.Color Bars = new(7, 18, 43, 255);

    private readonly UiDrawList _ui = new();
    private readonly SceneDrawList _scene = new();
    private readonly UiRenderer _uiRenderer;
    private readonly SceneRenderer _sceneRenderer;
    private readonly WindowInput _input = new();

    /// <param name="height">In pixels; without one, the window fits the monitor.</param>
    public GameWindow(int? height = null)
    {
        Display.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);

        // The monitor's size is known only once the window is open, so a window that fits it opens unseen and is shown at its size:
        // the first frame that a player sees is never a small one that then jumps.
        var unseen = height is null ? ConfigFlags.HiddenWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | unseen);
        Raylib.InitWindow(WidthFor(height ?? SmallestHeight), height ?? SmallestHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        ButtonEvents.Listen();
        if (height is null)
        {
            FitMonitor();
        }

        _uiRenderer = new UiRenderer();
        _sceneRenderer = new SceneRenderer();
        Sprite.PreparesAhead = true;
    }

    public Letterbox Letterbox => new(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    /// <summary>
    /// For the tools, which step the game faster than the clock: each frame then waits for all its pictures, a held screen's too, so
    /// that a screen is held for a frame as on a machine that is never behind, and none is drawn at an old size.
    /// </summary>
    public bool WaitsForPictures { get; set; }

    /// <summary>The 2D of the frame last composed: what it left out, and what it made ahead for screens that are held.</summary>
    public UiDrawList UiList => _ui;

    /// <summary>How many draw calls the frame last composed takes.</summary>
    public int DrawCalls => _ui.BackdropBatches.Length + _ui.FrontBatches.Length + (_ui.HidesScene ? 0 : _scene.Draws.Length);

    /// <summary>Turns the game's present state into draw lists. Call it after every step of the frame loop.</summary>
    public void Compose()
    {
        if (ScreenCapture.IsRequested)
        {
            // The lists still hold the frame that the player saw last.
            ScreenCapture.Deliver(Photograph(ScreenCapture.Width));
        }

        _ui.Build(Letterbox.Density, WaitsForPictures);
        _uiRenderer.Prepare(_ui);
        if (!_ui.HidesScene)
        {
            _scene.Build();
        }
    }

    /// <summary>Shows the composed frame, and polls the window's events.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Draw(Letterbox.Viewport, DrawnFor.Frame);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The composed frame as a picture, without the bars beside it. At the window's size it shows every figure and every picture at
    /// its own size, even where the frame would still leave out a figure or show a picture at the size it had before; a small one
    /// shows the frame as the player saw it.
    /// </summary>
    /// <param name="width">How many pixels across, at most; the window's own width if it is smaller.</param>
    public Pixels Photograph(int width = int.MaxValue)
    {
        var viewport = Letterbox.Viewport;
        if (width >= viewport.Width)
        {
            if (_ui.ShownAtOldSize + _ui.LeftOut > 0)
            {
                _ui.Build(Letterbox.Density, waitsForAll: true);
                _uiRenderer.Prepare(_ui);
            }

            Draw(viewport, DrawnFor.Photograph);
            return Read(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()).Cropped(viewport);
        }

        // Drawn in the window's corner, which the frame that follows clears.
        var small = new Rect(0, 0, width, MathF.Round(width * viewport.Height / viewport.Width));
        Draw(small, DrawnFor.Still);
        return Read(width, (int)small.Height);
    }

    /// <summary>What was drawn from the window's bottom left up to the given corner, top row first.</summary>
    private static unsafe Pixels Read(int width, int height)
    {
        var read = Rlgl.ReadScreenPixels(width, height);
        var pixels = new Pixels(width, height, new ReadOnlySpan<byte>(read, width * height * Pixels.BytesPerPixel).ToArray());
        Raylib.MemFree(read);
        return pixels;
    }

    /// <summary>The pointer as this window last reported it to the engine: in the logical screen, and whether it is pressed.</summary>
    public (Vector2 Position, bool IsDown, Vector2 WheelTurned) ReportedPointer => (_input.Position, _input.IsDown, _input.WheelTurned);

    /// <summary>How many characters this window has reported typed to the engine.</summary>
    public int ReportedCharacters => _input.CharactersTyped;

    /// <summary>How many presses of the button the window has reported, a press and release within one poll included.</summary>
    public int ReportedPresses => _input.Presses;

    /// <summary>
    /// For a host that steps the frames itself: takes the events that the window system has for this window, and reports its pointer
    /// and keyboard to the engine as the running game does.
    /// </summary>
    public void ReadInput()
    {
        Raylib.PollInputEvents();
        ReportInput();
    }

    /// <summary>Reports to the engine what the last poll of the window's events brought.</summary>
    internal void ReportInput() => _input.Read(Letterbox);

    /// <summary>The desktop's pixel under a point of the logical screen, measured from the desktop's top left.</summary>
    public Vector2 DesktopPixelOf(Vector2 screenPoint)
    {
        var windowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return Raylib.GetWindowPosition() + (Letterbox.ToWindowFraction(screenPoint) * windowSize);
    }

    public void Dispose()
    {
        Sprite.PreparesAhead = false;
        _uiRenderer.Dispose();
        _sceneRenderer.Dispose();
        Raylib.CloseWindow();
    }

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = Math.Clamp((int)(room.Y * ShareOfMonitor) / 16 * 16, SmallestHeight, Screen.Height);
        var corner = Raylib.GetMonitorPosition(monitor) + ((room - new Vector2(WidthFor(height), height)) / 2f);
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        // The drawing surface follows the size when the window system confirms it, in a poll of its events.
        var asked = Stopwatch.StartNew();
        while (Raylib.GetRenderHeight() != height && asked.Elapsed < SizeConfirmation)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }
    }

    /// <param name="viewport">Where the logical screen goes, in pixels from the window's bottom left.</param>
    /// <param name="purpose">What the picture is for.</param>
    private void Draw(Rect viewport, DrawnFor purpose)
    {
        Raylib.ClearBackground(Bars);
        _uiRenderer.Draw(_ui, _ui.BackdropBatches, viewport);
        if (!_ui.HidesScene)
        {
            _sceneRenderer.Draw(_scene, viewport, purpose);
        }

        _uiRenderer.Draw(_ui, _ui.FrontBatches, viewport);
    }
}
