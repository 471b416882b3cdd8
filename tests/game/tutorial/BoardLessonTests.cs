/*
 * Runs tutorial actions on a rehearsed match board and checks the marks they leave on gems and
 * whether the board takes input. The tests create an action, give it a value through SetData and
 * call Execute, with the tutorial canvas already in the scene. One action object is run several
 * times where its memory of earlier runs matters.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Tutorial.Tests;

public sealed class BoardLessonTests
{
    private static readonly string[] Layout = ["RGBYPRG", "BYPRGBY", "PRGBYPR", "GBYPRGB", "YPRGBYP"];

    [Fact]
    public void An_active_run_adds_its_hand_and_only_a_run_that_is_not_active_takes_the_last_one_away()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        Scenes.Active.Add(TutorialCanvasTemplate.Build());
        host.Step();
        var swap = TutorialActions.Create(TutorialActionType.HandSwap)!;

        Run(swap, "1:2|0:2,U,true");
        Run(swap, "2:3|2:4,R,true");
        Assert.Equal(1, Hands(host, 1, 2));
        Assert.Equal(1, Hands(host, 2, 3));
        var gem = host.Board.GetGemViewAtPosition(new(2, 3))!.Transform;
        // The marked gem must also have become the last child of its parent.
        Assert.Same(gem, gem.Parent!.Children[^1]);

        // The same object is run again with false: the hand at 2:3 goes, and the one from the
        // first run at 1:2 stays.
        Run(swap, "2:3|2:4,R,false");
        Assert.Equal(1, Hands(host, 1, 2));
        Assert.Equal(0, Hands(host, 2, 3));
    }

    [Fact]
    public void A_tap_lesson_that_holds_the_board_gives_it_back_on_the_tap_alone()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var tap = TapLessonOnAPage(host);

        Run(tap, "Page/Go,true");
        // Disposing of the action does not enable the board again, so the hold outlasts the lesson
        // that made it.
        tap.Dispose();
        Assert.False(host.Board.IsInputEnabled);

        var isComplete = false;
        // The listener must be there before the tap, because a tap that nobody waits for leaves
        // the board held.
        tap.AddOnCompleteListener(() => isComplete = true);
        Run(tap, "Page/Go,true");
        host.Tap("Page/Go");
        Assert.True(host.Board.IsInputEnabled && isComplete);
    }

    /// <summary>Under a sub-action that waits for something else, nobody hears the action: the tap is not its own, and the board stays held.</summary>
    [Fact]
    public void A_tap_lesson_that_nobody_waits_for_leaves_the_board_held()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var tap = TapLessonOnAPage(host);

        Run(tap, "Page/Go,true");
        host.Tap("Page/Go");

        Assert.False(host.Board.IsInputEnabled);
    }

    /// <summary>A tap lesson, not yet run, beside a page with one button, "Page/Go", over the board.</summary>
    private static ITutorialAction TapLessonOnAPage(BoardRehearsal host)
    {
        Scenes.Active.Add(TutorialCanvasTemplate.Build());
        Scenes.Active.Add(RootCanvas("Page", 0, Button("Go", "Go", Tone.Blue).At(Anchor.Top)));
        host.Step();
        return TutorialActions.Create(TutorialActionType.TapToButton)!;
    }

    /// <summary>Gems go back to a pool when they break: a mark left on one would come back on the gem that is drawn next.</summary>
    [Fact]
    public void A_gem_marked_for_a_lesson_goes_back_to_the_pool_without_its_mark()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        Scenes.Active.Add(TutorialCanvasTemplate.Build());
        host.Step();
        var highlight = TutorialActions.Create(TutorialActionType.HighLightGems)!;
        highlight.SetData(new("0:0|0:1|0:2|1:2,true", Effect: TutorialEffect.Gem2_2, EffectValue: "0:2"));
        highlight.Execute();
        var marked = host.Board.GetGemViewAtPosition(new(0, 2))!;
        Assert.Equal(1, Hands(host, 0, 2));

        // This value names no cells, so the action has to remember which gems it marked in the run
        // before.
        Run(highlight, ",false");
        host.Board.DestroyGem(marked);
        var next = host.Board.SpawnGemView();

        // Without this check an empty result could come from a gem that was never marked.
        Assert.Same(marked, next);
        Assert.Empty(next.SceneObject.GetFirstChildComponents<TutorialObjectEffect>());
    }

    /// <summary>
    /// Counts the effects found on the gem view at a cell. The cell must hold a gem, or the lookup
    /// gives null and the test fails.
    /// </summary>
    private static int Hands(BoardRehearsal host, int row, int column) =>
        host.Board.GetGemViewAtPosition(new(row, column))!.SceneObject.GetFirstChildComponents<TutorialObjectEffect>().Count();

    /// <summary>
    /// Execute works on the value set last, so SetData has to come first.
    /// </summary>
    private static void Run(ITutorialAction action, string value)
    {
        action.SetData(new(value, IsForce: false));
        action.Execute();
    }
}
