using QuorVale.Playtest;

var verbs = Implementations.Of<IVerb>();
if (verbs.FirstOrDefault(candidate => candidate.Name == args.FirstOrDefault()) is not { } verb)
{
    Console.Error.WriteLine($"usage: playtest {string.Join(" | ", verbs.Select(candidate => candidate.Usage))}");
    return 2;
}

var report = new Report();
verb.Run(args[1..], report);
return report.HasFailed ? 1 : 0;
