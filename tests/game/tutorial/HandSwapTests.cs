/*
 * Checks the swap hand over two showing runs and one hiding run of a single action object. Run
 * sets a value such as "1:2|0:2,U,true" and executes it, and Hands then counts the effects on the
 * gem at the first cell named, here row 1, column 2.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial.Tests;

public sealed class HandSwapTests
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
        // The second showing run does not clear the first, so both gems carry a hand now.
        Run(swap, "2:3|2:4,R,true");
        Assert.Equal(1, Hands(host, 1, 2));
        Assert.Equal(1, Hands(host, 2, 3));
        var gem = host.Board.GetGemViewAtPosition(new(2, 3))!.Transform;
        Assert.Same(gem, gem.Parent!.Children[^1]);

        // False removes the hand of the latest run and leaves the older one.
        Run(swap, "2:3|2:4,R,false");
        Assert.Equal(1, Hands(host, 1, 2));
        Assert.Equal(0, Hands(host, 2, 3));
    }

    private static int Hands(BoardRehearsal host, int row, int column) =>
        host.Board.GetGemViewAtPosition(new(row, column))!.SceneObject.GetFirstChildComponents<TutorialObjectEffect>().Count();

    private static void Run(ITutorialAction action, string value)
    {
        action.SetData(new(value, IsForce: false));
        action.Execute();
    }
}
