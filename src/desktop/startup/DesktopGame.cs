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
    private static readonly TimeSpan OpenerPatience = TimeSpan.FromSeconds(10);

    public static void Run(GameOptions options)
    {
        // Taken first, because the window takes a while to open: a request to close that comes meanwhile must still close cleanly.
        using var quit = new CancellationTokenSource();
        using var interrupt = StopOn(PosixSignal.SIGINT, quit);
        using var termination = StopOn(PosixSignal.SIGTERM, quit);
        using var profile = new ProfileLock(options.ProfileFolder);
        using var server = new ServerLink(options);
        Log.Written += Print;
        using var window = new GameWindow();
        var loop = new WindowLoop(window);
        using var stop = quit.Token.Register(loop.Stop);
        using var startup = StartupReport.For(loop);
        string? abandoned = null;
        server.WhenFailed(loop.Stop);
        GameHost.Start(new HostServices
        {
            ProfileFolder = options.ProfileFolder,
            Http = server.Http,
            Settings = server.Setting,
            OpenLink = OpenInBrowser,
            RequestQuit = loop.Stop,
            Abandon = reason =>
            {
                abandoned = reason;
                loop.Stop();
            },
        });
        GameVariables.ConceptSelection.Value = options.Concept;
        Scenes.Load(CommonSceneAndTemplateRef.LoginScene);
        loop.Run();

        // Without its server the game kept nothing, so it leaves the profile as it found it, as for a career that is lost.
        if (server.HasFailed)
        {
            GameHost.Abandon("The game's server could not start.");
        }

        FrameLoop.Quit();
        server.ThrowIfFailed();
        if (abandoned is not null)
        {
            throw new StartupException(abandoned);
        }
    }

    private static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource quit) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        quit.Cancel();
    });

    private static void Print(LogEntry entry)
    {
        if (entry.Severity != LogSeverity.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }

    /// <summary>
    /// Hands the page to the system's opener (xdg-open, on Linux), which fails at once when it finds no browser. One that is still
    /// busy after a while has shown the page in a browser that it waits for.
    /// </summary>
    private static async Task<bool> OpenInBrowser(Uri link)
    {
        try
        {
            using var opener = Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true });
            if (opener is null)
            {
                return true;
            }

            using var patience = new CancellationTokenSource(OpenerPatience);
            await opener.WaitForExitAsync(patience.Token);
            if (opener.ExitCode != 0)
            {
                Log.Warning($"No browser could open {link}: the opener ended with {opener.ExitCode}.");
            }

            return opener.ExitCode == 0;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser could open {link}: {failure.Message}");
            return false;
        }
    }
}
