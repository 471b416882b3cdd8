/*
 * Pins down how little DefaultEngineView does by itself: it hands back the members stored in it,
 * throws NotImplementedException for the other members tried here, and lets an action without a
 * view pass.
 */
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Tests;

public sealed class BareBoardViewTests
{
    [Fact]
    public async Task A_bare_view_keeps_its_stored_members_and_supports_nothing_else()
    {
        var grid = new GemView?[2, 3];
        var view = new DefaultEngineView { Root = SceneObject.Ui("Board"), GemViewGrid = grid, TileSize = 4 };
        view.Init();

        Assert.Equal((4f, grid), (view.TileSize, view.GemViewGrid));
        // Properties are assigned to a discard because C# does not accept a bare property read as
        // a statement.
        Action[] unsupported =
        [
            () => _ = view.GridSize,
            () => view.ConvertBoardPositionToWorldPosition(new(0, 0)),
            () => _ = view.ExplodeGemDuration,
            () => view.GetDataConfigById("RED"),
            () => view.SpawnGemView(),
            () => view.ExecuteAction(new DefaultEngineBoard(new Random(1)), new PostProcessDestroyAction(new TileInfoExtra[0, 0])),
        ];
        // ExecuteAction throws for the same kind of action that ExecuteActionResultsAsync accepts
        // below.
        Assert.All(unsupported, member => Assert.Throws<NotImplementedException>(member));

        // Records that the bare view has no view for play as nothing.
        await view.ExecuteActionResultsAsync(new DefaultEngineBoard(new Random(1)), [new PostProcessDestroyAction(new TileInfoExtra[0, 0])]);
    }
}
