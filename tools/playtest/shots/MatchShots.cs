using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Playtest;

/// <summary>A match from its lineup to its result.</summary>
internal sealed class MatchShots : IShotList
{
    public string Name => "match";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.New));
        game.Service<UserProperties>().Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_PASS_FIRST_TUTORIAL, 1);
        game.EnterLevel();
        game.Advance(3.5f);
        studio.Save("lineup-player");
        game.Advance(7);
        studio.Save("lineup-opponent");
        game.SkipLineup();
        game.Advance(3);
        studio.Save("first-pitch");
        game.Match.Data.SetGameFinish(3, 0);
        MatchVariables.MatchCompleted.Raise();
        Scenes.FindAll<MatchEnding>().Single().ShowEndGamePopup().Forget();
        game.Advance(1);
        studio.Save("banner");
        game.Advance(2.2f);
        studio.Save("winner");
        game.WaitForResult();
        game.Advance(3);
        studio.Save("result-win");
    }
}
