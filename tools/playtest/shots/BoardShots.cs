using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>The gem board in motion.</summary>
internal sealed class BoardShots : IShotList
{
    private static readonly string[] Layout = ["RGBYPRG", "BYPR*BY", "PRGBYPR", "GDYPRGB", "YYRYBWP"];

    public string Name => "board";

    public void Take(Studio studio)
    {
        Film(studio, "swap", seconds: 1.1f, host => host.Drag(host.At(4, 3), host.At(4, 2), seconds: 0.05f));
        Film(studio, "refused", seconds: 0.6f, host => host.Drag(host.At(0, 0), host.At(0, 1), seconds: 0.05f));
        Film(studio, "bomb", seconds: 0.7f, host => host.TapAt(host.At(1, 4)));
        Film(studio, "disco", seconds: 2.6f, host => host.Drag(host.At(3, 1), host.At(2, 1), seconds: 0.05f));
        Film(studio, "hint", seconds: 0.7f, host => host.Advance(BoardHints.TimeUntilHintShown));
        Film(studio, "shuffle", seconds: 1.4f, host =>
            host.Board.ExecuteAction(host.Board.BoardEngine, new ShuffleBoardAction().Execute(host.Board.BoardEngine)).Forget());
    }

    private static void Film(Studio studio, string name, float seconds, Action<BoardRehearsal> act)
    {
        using var host = studio.Watch(new BoardRehearsal(Layout)).Opened();
        act(host);
        studio.SaveStrip(name, host, seconds, frames: 8);
    }
}
