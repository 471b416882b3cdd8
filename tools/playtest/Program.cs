using QuorVale.Desktop;
using QuorVale.Driver;
using QuorVale.Playtest;

var verbs = Implementations.Of<IVerb>();
if (verbs.FirstOrDefault(candidate => candidate.Name == args.FirstOrDefault()) is not { } verb)
{
    Console.Error.WriteLine($"usage: playtest {string.Join(" | ", verbs.Select(candidate => candidate.Usage))}");
    return 2;
}

// The tools' random clicks and long campaigns are about other things than the sizes of what is drawn, which the journeys watch.
Playthrough.WatchesSizes = false;
var report = new Report();
try
{
    verb.Run(args[1..], report);
}
catch (Exception failure) when (failure is StartupException or DriverException)
{
    report.Fail(failure.Message);
}

return report.HasFailed ? 1 : 0;
