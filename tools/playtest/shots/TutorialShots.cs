using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>Every line of the trainer, with what he points at, on a new profile played with the display's own pointer.</summary>
internal sealed class TutorialShots : IShotList
{
    public string Name => "tutorial";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.New));
        studio.HandPointerTo(game);
        var heard = new HashSet<string>();
        game.FollowTutorial(beforeEachMove: () =>
        {
            if (game.TrainerLine is { Length: > 0 } line && !game.Shows("LoadingScreen") && heard.Add(line))
            {
                studio.SaveAfter(game, $"{heard.Count:00}", seconds: 0.6f);
            }
        });
    }
}
