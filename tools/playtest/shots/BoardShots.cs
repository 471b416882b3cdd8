/*
 * Films the gem board, one action to a clip. Film opens a new rehearsal on the shared layout,
 * performs the action and saves the frames that follow, so no clip depends on another. The wait
 * before a disco's first break is filmed until a data binding reports it, and its length is noted.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>The gem board in motion.</summary>
internal sealed class BoardShots : IShotList
{
    private const float FrameSeconds = 0.06f;

    private static readonly Rect DiscoArea = new(0, 140, Screen.Width, 790);
    /// <summary>
    /// Five rows of seven cells, addressed as At(row, column): At(1, 4) is the '*' and At(3, 1) the
    /// 'D'. Editing a row can spoil the moves below.
    /// </summary>
    private static readonly string[] Layout = ["RGBYPRG", "BYPR*BY", "PRGBYPR", "GDYPRGB", "YYRYBWP"];

    public string Name => "board";

    public void Take(Studio studio)
    {
        // Row 4 starts YYRY; trading columns 3 and 2 makes it YYYR, a match of three.
        Film(studio, "swap", seconds: 1.1f, host => host.Drag(host.At(4, 3), host.At(4, 2), seconds: 0.05f));
        // Trading R and G in the top corner lines up nothing, so the move is refused.
        Film(studio, "refused", seconds: 0.6f, host => host.Drag(host.At(0, 0), host.At(0, 1), seconds: 0.05f));
        Film(studio, "bomb", seconds: 0.7f, host => host.TapAt(host.At(1, 4)));
        Film(studio, "disco", seconds: 2.6f, host => host.Drag(host.At(3, 1), host.At(2, 1), seconds: 0.05f));
        FilmDiscoWait(studio);
        Film(studio, "hint", seconds: 0.7f, host => host.Advance(BoardHints.TimeUntilHintShown));
        Film(studio, "shuffle", seconds: 1.4f, host =>
            host.Board.ExecuteAction(host.Board.BoardEngine, new ShuffleBoardAction().Execute(host.Board.BoardEngine)).Forget());
    }

    /// <summary>Frames a little more often than a display's refresh of 60 ms, from the swap until the first gem breaks.</summary>
    private static void FilmDiscoWait(Studio studio)
    {
        using var host = studio.Watch(new BoardRehearsal(Layout)).Opened();
        var isBroken = false;
        // Bound before the drag so that no break is missed; once true, the flag stays true
        // whatever updates follow.
        using var breaks = DataBindingRegistry.Instance.Bind<GemMatchesFxData>(broken => isBroken |= broken.GemView is not null);
        host.Drag(host.At(3, 1), host.At(2, 1), seconds: 0.05f);
        var start = Clock.Time;
        studio.SaveSheet("disco-wait", host, () => isBroken, DiscoArea, FrameSeconds, columns: 8);
        studio.Note("disco_wait_s", $"{Clock.Time - start:0.00}");
    }

    private static void Film(Studio studio, string name, float seconds, Action<BoardRehearsal> act)
    {
        using var host = studio.Watch(new BoardRehearsal(Layout)).Opened();
        act(host);
        studio.SaveStrip(name, host, seconds, frames: 8);
    }
}
