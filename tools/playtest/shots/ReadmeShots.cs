using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>
/// The README's picture, side by side: home, a match, the level map and the locker room, as a player finds them after the tutorial. The
/// match is the first tour's third level, which has no pause button yet.
/// </summary>
internal sealed class ReadmeShots : IShotList
{
    private const int TileWidth = 360;
    private const float SettleSeconds = 1.5f;
    private const int Level = 3;

    public string Name => "readme";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        var home = studio.PictureAfter(game, SettleSeconds);
        game.OpenTeam();
        game.OpenLockerRoom("FieldCards/Pitcher");
        var lockerRoom = studio.PictureAfter(game, SettleSeconds);
        game.Tap("SceneLockerRoomUI/Header/Back");
        game.Tap("HomeTab");
        game.OpenMap();
        var map = studio.PictureAfter(game, SettleSeconds);
        game.OpenLevel(Level);
        game.StartLevel();
        game.SkipLineup();
        game.WaitForMove();
        var match = studio.PictureAfter(game, SettleSeconds);
        studio.SaveSideBySide("screens", TileWidth, [home, match, map, lockerRoom]);
    }
}
