using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>The way from the level screen into a match, frame by frame as the player sees it, up to the lineup.</summary>
internal sealed class EntryShots : IShotList
{
    private const int FramesApart = 3;
    private const int FrameWidth = 216;
    private const float AfterLineupSeconds = 1.5f;

    public string Name => "entry";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        game.OpenMap();
        game.OpenLevel(3);
        game.StepUntil(() => game.CanTap(CampaignSteps.PlayLevel));
        game.Advance(1);
        game.Tap(CampaignSteps.PlayLevel);
        int? lineupSince = null;
        studio.SaveFrames("play", game, () =>
        {
            lineupSince ??= game.Shows(MatchVerbs.Lineup) ? Clock.FrameCount : null;
            return (Clock.FrameCount - lineupSince) * game.FrameSeconds > AfterLineupSeconds;
        }, FramesApart, FrameWidth);
    }
}
