/*
 * Runs the game or prints its usage, returning 0; a StartupException prints its message and
 * returns 1.
 */
using QuorVale.Desktop;

try
{
    var options = GameOptions.Parse(args);
    if (options.ShowsHelp)
    {
        Console.WriteLine(GameOptions.Usage);
        return 0;
    }

    DesktopGame.Run(options);
    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
