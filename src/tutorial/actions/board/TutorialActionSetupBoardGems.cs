using System.Globalization;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Scripts the board for its first fill or the next change of sides. Value: the tile ids row by row, the refills as
/// "column:id|id;column:id", and the cells that a disco and a rainbow destroy together.
/// </summary>
public sealed class TutorialActionSetupBoardGems() : TutorialActionBase(TutorialActionType.SetupBoardGems)
{
    private const int Rows = GemBoardView.MAX_HEIGHT;
    private const int Columns = GemBoardView.MAX_WIDTH;

    public override void Execute()
    {
        var board = Required<GemBoardView>();

        // A layout that fails to read must not let the board go on with the one before it.
        board.IsTutorialSetupGemBoardDone = false;
        board.TutorialSetupBoard = ReadCells();
        board.TutorialBoardSize = new GridSize(Rows, Columns);
        board.IsTutorialSetupBoard = Value.Has(0);
        foreach (var (column, ids) in Value.Pairs(1, separator: ';'))
        {
            board.TutorialNextDrop.TryAdd(ReadNumber(column), []);
            board.TutorialNextDrop[ReadNumber(column)].AddRange(ids.Split('|').Select(ReadNumber));
        }

        if (Value.Has(2))
        {
            board.RainbowAndDiscoComboGemsDestroyedList = Value.Positions(2);
        }

        // Marked once the step has moved on, so that the board lays the layout under what the next sub-action puts up.
        Complete();
        board.IsTutorialSetupGemBoardDone = true;
    }

    private static int ReadNumber(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private int[,] ReadCells()
    {
        var cells = new int[Rows, Columns];
        foreach (var (index, id) in Value.Items(0).Index())
        {
            cells[index / Columns, index % Columns] = ReadNumber(id);
        }

        return cells;
    }
}
