/*
 * Runs the shot lists named on the command line in one shared window, giving each its own Studio,
 * whose file names start with the list's name.
 */
using QuorVale.Desktop;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>Saves pictures of the game's screens from the real window, at half or at full size.</summary>
internal sealed class ShotsVerb : IVerb
{
    private const string FullSize = "--full";

    public string Name => "shots";

    public string Usage => $"shots DIR [{FullSize}] [LIST...]";

    public void Run(string[] arguments, Report report)
    {
        // Except removes the flag wherever it stands, and repeated arguments too: "out --full zone
        // zone" leaves the folder out and the single name zone.
        if (arguments.Except([FullSize]).ToArray() is not [var folder, .. var names])
        {
            report.Fail($"usage: {Usage}");
            return;
        }

        using var window = new GameWindow(arguments.Contains(FullSize) ? Screen.Height : Screen.Height / 2) { WaitsForPictures = true };
        foreach (var list in Implementations.Named<IShotList>(names, list => list.Name, report))
        {
            // A driver's failure ends only its own list; the lists after it still run.
            try
            {
                list.Take(new Studio(window, Path.Combine(folder, list.Name), report));
            }
            catch (DriverException failure)
            {
                report.Fail($"{list.Name}: {failure.Message}");
            }
        }
    }
}
