using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens;

namespace QuorVale.Desktop;

/// <summary>Wires the profile, the server, the window and the engine together, and plays until the window closes.</summary>
internal static class DesktopGame
{
    public static void Run(GameOptions options)
    {
        using var profile = new ProfileLock(options.ProfileFolder);
        using var server = new ServerLink(options);
        using var window = new GameWindow();
        var loop = new WindowLoop(window);
        using var startup = StartupReport.For(loop);
        using var interrupt = StopOn(PosixSignal.SIGINT, loop);
        using var termination = StopOn(PosixSignal.SIGTERM, loop);
        Log.Written += Print;
        server.WhenFailed(loop.Stop);
        GameHost.Start(new HostServices
        {
            ProfileFolder = options.ProfileFolder,
            Settings = server.Setting,
            OpenLink = OpenInBrowser,
            RequestQuit = loop.Stop,
        });
        GameVariables.ConceptSelection.Value = options.Concept;
        Scenes.Load(CommonSceneAndTemplateRef.LoginScene);
        loop.Run();
        FrameLoop.Quit();
        server.ThrowIfFailed();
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
