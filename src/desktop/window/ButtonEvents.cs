using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>
/// Every press and release of the left mouse button, in order, as the window system reports it, with where the pointer was. The window
/// library keeps only whether a button is down, and updates it for each event of a poll, so a press and release that come in one poll
/// leave no trace there: a touchpad's tap, or any quick click while a frame is slow. Its built-in window layer calls a function for
/// every event, though; this one stands in front of the library's own and notes the event before passing it on.
/// </summary>
internal static unsafe class ButtonEvents
{
    private const string Library = "raylib";
    private const string Anchor = "PollInputEvents";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const int LeftButton = 0;
    private const int Released = 0;

    /// <summary>Far more than come in one poll; were it ever full, the oldest would be dropped.</summary>
    private const int Capacity = 64;

    private static readonly (bool IsDown, Vector2 Position)[] Queue = new (bool, Vector2)[Capacity];
    private static int _first;
    private static int _count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _libraryCallback;

    /// <summary>Whether the events are being noted; if not, only the button's state can be read.</summary>
    public static bool AreNoted { get; private set; }

    /// <summary>
    /// Starts noting the events of the window just opened, and says which way the button will be read. Where the window layer
    /// cannot be reached, or its file cannot be shown to be the library loaded, nothing changes and the button is polled.
    /// </summary>
    public static void Listen()
    {
        (_first, _count, AreNoted) = (0, 0, false);
        var set = NativeLibrary.TryLoad(Library, typeof(Raylib).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, Anchor, out var anchor)
                ? HiddenFunction.Find(anchor, Anchor, SetCallback, out var refusal)
                : Refused(out refusal);
        if (set == 0)
        {
            Log.Warning($"Mouse buttons are polled once a frame, so a click within one frame is missed: {refusal}.");
            return;
        }

        var setCallback = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)set;
        _libraryCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback(Raylib.GetWindowHandle(), &OnButton);
        AreNoted = true;
        Log.Info("Mouse buttons are taken from the window layer's events, every press and release in order.");
    }

    /// <summary>The oldest event not taken yet, with the pointer in window pixels.</summary>
    public static bool TryTake(out bool isDown, out Vector2 position)
    {
        (isDown, position) = _count > 0 ? Queue[_first] : default;
        if (_count == 0)
        {
            return false;
        }

        (_first, _count) = ((_first + 1) % Capacity, _count - 1);
        return true;
    }

    private static nint Refused(out string refusal)
    {
        refusal = $"the window library or its {Anchor} is not loaded";
        return 0;
    }

    /// <summary>Called by the window layer, on the thread that polls, while it polls.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int modifiers)
    {
        // The library's own first, so that what it tells of the pointer is as of this event.
        if (_libraryCallback != null)
        {
            _libraryCallback(window, button, action, modifiers);
        }

        if (button != LeftButton)
        {
            return;
        }

        if (_count == Capacity)
        {
            (_first, _count) = ((_first + 1) % Capacity, _count - 1);
        }

        Queue[(_first + _count) % Capacity] = (action != Released, Raylib.GetMousePosition());
        _count++;
    }
}
