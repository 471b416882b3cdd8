using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Driver;

/// <summary>The gem board by itself, with no match around it.</summary>
public sealed class BoardRehearsal : HeadlessHost
{
    /// <summary>The initials of the gems in the order of their tile ids; a bomb is "*", a disco "D", a rainbow "W".</summary>
    private const string Letters = " RGBYP*DW";

    /// <param name="rows">The first layout, from the top; none deals at random.</param>
    public BoardRehearsal(params string[] rows)
    {
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(BoardTemplate.Build().As(out var root));
        Board = root.GetInChildren<GemBoardView>() ?? throw new DriverException("The template has no board.");
        Board.IsTutorialSetupBoard = rows.Length > 0;
        Board.TutorialSetupBoard = Layout(rows);
        Step();
    }

    public GemBoardView Board { get; }

    public static int[,] Layout(params string[] rows)
    {
        var layout = new int[rows.Length, GemBoardView.MAX_WIDTH];
        foreach (var cell in layout.Cells())
        {
            layout.At(cell) = Letters.IndexOf(rows[cell.Row][cell.Column]);
        }

        return layout;
    }

    public BoardRehearsal Opened()
    {
        Await(Board.InitEngineBoardAndDropFirstGems());
        Board.ActiveAndWaitForInputFromUser();
        Advance(seconds: 0.3f);
        return this;
    }

    public Vector2 At(int row, int column) => Board.ConvertBoardPositionToWorldPosition(new(row, column)).Xy();

    public void Settle() => StepUntil(() => Board.IsInputEnabled || !Board.IsWaitingForInputOrExecutingActionList);
}
