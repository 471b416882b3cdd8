using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>The way from the level screen into a match, filmed frame by frame as the player sees it, up to the lineup.</summary>
internal sealed class EntryShots : IShotList
{
    /// <summary>From the tap on Play, past the intro, until the lineup has dealt its first cards.</summary>
    private const float FilmSeconds = 4;

    public string Name => "entry";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        game.OpenMap();
        game.OpenLevel(3);
        game.StepUntil(() => game.CanTap(CampaignSteps.PlayLevel));
        game.Advance(1);
        studio.SaveFilm("play", game, FilmSeconds, () => game.Tap(CampaignSteps.PlayLevel));
    }
}
