using System.Runtime.InteropServices;

namespace QuorVale.Desktop;

/// <summary>Checks that there is a display, because opening a window without one crashes the process.</summary>
internal static partial class Display
{
    private const string X11 = "libX11.so.6";

    public static void Require()
    {
        if (OperatingSystem.IsLinux() && !CanReachXServer())
        {
            throw new StartupException("There is no display to open the game's window on (check DISPLAY).");
        }
    }

    private static bool CanReachXServer()
    {
        var display = NativeLibrary.TryLoad(X11, out _) ? XOpenDisplay(0) : 0;
        if (display == 0)
        {
            return false;
        }

        _ = XCloseDisplay(display);
        return true;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
