using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>Gets through the tutorial in spite of clicking about whenever the trainer speaks, and of quitting now and then.</summary>
internal static class RestlessNewcomer
{
    private const int MostRestarts = 6;
    private const double RestartChance = 0.08;

    public static void Play(int seed, float frameSeconds, Report report)
    {
        using var game = Playthrough.Start(Profile.New, seed);
        game.FrameSeconds = frameSeconds;
        var random = new Random(seed);
        var restarts = 0;
        game.FollowTutorial(beforeEachMove: () =>
        {
            if (game.TrainerLine.Length > 0 && restarts < MostRestarts && random.NextDouble() < RestartChance)
            {
                restarts++;
                game.Restart();
            }

            game.ClickAboutWhileTrainerSpeaks(random);
        });
        report.Line("tutorial_restarts", restarts);
    }
}
