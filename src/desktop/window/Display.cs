using System.Runtime.InteropServices;

namespace QuorVale.Desktop;

/// <summary>Checks that there is a display, because opening a window without one crashes the process.</summary>
internal static partial class Display
{
    private const string X11 = "libX11.so.6";
    private const int Attempts = 5;
    private const int RetryMilliseconds = 100;

    public static void Require()
    {
        if (OperatingSystem.IsLinux() && !CanReachXServer())
        {
            throw new StartupException("There is no display to open the game's window on (check DISPLAY).");
        }
    }

    /// <summary>
    /// An X server without a desktop resets, and refuses connections for a moment, whenever its last client leaves. So the probe tries
    /// more than once, and its connection stays open for the life of the process.
    /// </summary>
    private static bool CanReachXServer()
    {
        if (!NativeLibrary.TryLoad(X11, out _))
        {
            return false;
        }

        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (XOpenDisplay(0) != 0)
            {
                return true;
            }

            Thread.Sleep(RetryMilliseconds);
        }

        return false;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);
}
