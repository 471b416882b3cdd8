using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using QuorVale.Desktop;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>
/// Moves and presses the display's own pointer over the real window, so that the finger's events travel through the window system and
/// the window's input code as a player's mouse does. Each event is waited for until the window reports it; one that never arrives
/// fails. It types through the display's keyboard, which sends its keys to the window under the pointer.
/// </summary>
internal sealed partial class DesktopPointer : IPointerDevice, IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const uint LeftButton = 1;
    private const uint WheelUp = 4;
    private const uint WheelDown = 5;
    private const int CurrentScreen = -1;
    private const ulong LeftShift = 0xFFE1;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly GameWindow _window;
    private readonly nint _display;
    private readonly bool _tapsAtOnce;
    private bool _isPressPending;
    private int _pressesBeforePending;

    /// <param name="tapsAtOnce">
    /// Sends a tap's press and release together, with no poll of the window between them, as a touchpad's tap or a click during a slow
    /// frame arrives; a press that a move follows is a drag, and goes on as it would.
    /// </param>
    public DesktopPointer(GameWindow window, bool tapsAtOnce = false)
    {
        _window = window;
        _tapsAtOnce = tapsAtOnce;
        _display = XOpenDisplay(0);
        if (_display == 0 || !XTestQueryExtension(_display, out _, out _, out _, out _))
        {
            throw new DriverException("The display cannot move its pointer for us (it has no XTest).");
        }
    }

    /// <summary>How many events went through the window system.</summary>
    public int Delivered { get; private set; }

    public void Send(HeadlessHost host, IReadOnlyList<InputEvent> events)
    {
        if (_isPressPending && events is not [{ Kind: InputEventKind.Release }, ..])
        {
            _isPressPending = false;
            AwaitWindow("a press", () => _window.ReportedPointer.IsDown);
            host.Step();
        }

        foreach (var inputEvent in events)
        {
            Deliver(inputEvent);
            Delivered++;
        }

        // The press waits for the next events, and goes out with a release that comes next without a frame between.
        if (!_isPressPending)
        {
            host.Step();
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private void Deliver(InputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case InputEventKind.Move:
                var pixel = Vector2.Round(_window.DesktopPixelOf(inputEvent.Vector));
                XTestFakeMotionEvent(_display, CurrentScreen, (int)pixel.X, (int)pixel.Y, 0);
                AwaitWindow($"the pointer at {inputEvent.Vector}", () => IsNear(_window.ReportedPointer.Position, inputEvent.Vector));
                break;
            case InputEventKind.Press when _tapsAtOnce:
                _pressesBeforePending = _window.ReportedPresses;
                XTestFakeButtonEvent(_display, LeftButton, true, 0);
                XSync(_display, false);
                _isPressPending = true;
                break;
            case InputEventKind.Release when _isPressPending:
                XTestFakeButtonEvent(_display, LeftButton, false, 0);
                _isPressPending = false;
                AwaitWindow("a tap", () => _window.ReportedPresses > _pressesBeforePending && !_window.ReportedPointer.IsDown);
                break;
            case InputEventKind.Press or InputEventKind.Release:
                var isDown = inputEvent.Kind == InputEventKind.Press;
                XTestFakeButtonEvent(_display, LeftButton, isDown, 0);
                AwaitWindow(isDown ? "a press" : "a release", () => _window.ReportedPointer.IsDown == isDown);
                break;
            case InputEventKind.Wheel:
                Turn((int)MathF.Round(inputEvent.Vector.Y));
                break;
            case InputEventKind.Character:
                Type((char)inputEvent.Code);
                break;
            default:
                throw new DriverException($"The desktop pointer cannot send {inputEvent.Kind} events.");
        }
    }

    private void Turn(int notches)
    {
        var expected = _window.ReportedPointer.WheelTurned.Y + notches;
        for (var notch = 0; notch < Math.Abs(notches); notch++)
        {
            XTestFakeButtonEvent(_display, notches > 0 ? WheelUp : WheelDown, true, 0);
            XTestFakeButtonEvent(_display, notches > 0 ? WheelUp : WheelDown, false, 0);
        }

        AwaitWindow("the wheel", () => MathF.Abs(_window.ReportedPointer.WheelTurned.Y - expected) < 0.5f);
    }

    /// <summary>Strikes the key that carries a printable character, with shift for a capital.</summary>
    private void Type(char character)
    {
        // Printable characters of the first 256 have their own code as the name of their key.
        var keycode = character is >= ' ' and <= '~' ? XKeysymToKeycode(_display, char.ToLowerInvariant(character)) : (byte)0;
        if (keycode == 0)
        {
            throw new DriverException($"The desktop keyboard has no key for '{character}'.");
        }

        var shift = XKeysymToKeycode(_display, LeftShift);
        var isShifted = char.IsUpper(character);
        var expected = _window.ReportedCharacters + 1;
        if (isShifted)
        {
            XTestFakeKeyEvent(_display, shift, true, 0);
        }

        XTestFakeKeyEvent(_display, keycode, true, 0);
        XTestFakeKeyEvent(_display, keycode, false, 0);
        if (isShifted)
        {
            XTestFakeKeyEvent(_display, shift, false, 0);
        }

        AwaitWindow($"the character '{character}'", () => _window.ReportedCharacters >= expected);
    }

    /// <summary>Reads the window's events until it has reported what was sent.</summary>
    private void AwaitWindow(string what, Func<bool> hasArrived)
    {
        XSync(_display, false);
        var start = Stopwatch.GetTimestamp();
        for (_window.ReadInput(); !hasArrived(); _window.ReadInput())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
            {
                throw new DriverException($"The window never reported {what}.");
            }

            Thread.Sleep(1);
        }
    }

    /// <summary>The window reports whole pixels, which are up to two logical pixels apart in a half-size window.</summary>
    private bool IsNear(Vector2 reported, Vector2 sent) => Vector2.Distance(reported, sent) <= 1.5f / _window.Letterbox.Density;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

    [LibraryImport(XTest)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);
}
