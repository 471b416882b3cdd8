using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using QuorVale.Runtime;

namespace QuorVale.Desktop;

/// <summary>Wires the profile, the window and the engine together, and plays until the window closes.</summary>
internal static class DesktopGame
{
    public static void Run(GameOptions options)
    {
        using var profile = new ProfileLock(options.ProfileFolder);
        using var window = new GameWindow();
        var loop = new WindowLoop(window);
        using var interrupt = StopOn(PosixSignal.SIGINT, loop);
        using var termination = StopOn(PosixSignal.SIGTERM, loop);
        Log.Written += Print;
        GameHost.Start(new HostServices { ProfileFolder = options.ProfileFolder, OpenLink = OpenInBrowser, RequestQuit = loop.Stop });
        loop.Run();
        FrameLoop.Quit();
    }

    private static PosixSignalRegistration StopOn(PosixSignal signal, WindowLoop loop) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        loop.Stop();
    });

    private static void Print(LogEntry entry)
    {
        if (entry.Severity != LogSeverity.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }

    private static void OpenInBrowser(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser could open {link}: {failure.Message}");
        }
    }
}
