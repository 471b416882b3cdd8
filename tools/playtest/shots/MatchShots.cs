using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.KVD.App.Proto;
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
        game.WaitForMove();
        studio.Save("first-pitch");

        game.PlayOut(MatchResult.Win);
        game.Advance(1);
        studio.Save("closing-banner");
        game.Advance(2.2f);
        studio.Save("winner");
        game.WaitForResult();
        game.Advance(3);
        studio.Save("won");

        game.EnterLevel(level: 2);
        game.PlayToEnd(MatchResult.Draw);
        game.Advance(3);
        studio.Save("drawn");
    }
}
