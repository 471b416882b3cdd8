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

    /// <remarks>Without a board there is nothing to script, and the action waits for good.</remarks>
    public override void Execute()
    {
        if (Registered<GemBoardView>() is not { } board)
        {
            return;
        }

        // A layout that fails to read must not let the board go on with the one before it.
        board.IsTutorialSetupGemBoardDone = false;
        board.TutorialSetupBoard = ReadCells();
        board.TutorialBoardSize = new GridSize(Rows, Columns);
        board.IsTutorialSetupBoard = Value.Has(0);
        foreach (var (column, ids) in Refills())
        {
            if (board.TutorialNextDrop.TryGetValue(column, out var queue))
            {
                queue.AddRange(ids);
            }
            else
            {
                board.TutorialNextDrop[column] = ids;
            }
        }

        if (Value.Has(2))
        {
            board.RainbowAndDiscoComboGemsDestroyedList = ComboCells();
        }

        // Marked once the step has moved on, so that the board lays the layout under what the next sub-action puts up.
        Complete();
        board.IsTutorialSetupGemBoardDone = true;
    }

    private static bool IsNumber(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);

    private static string WithoutBlanks(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));

    /// <summary>Every cell must read, so that a slip in the table cannot shift the cells after it.</summary>
    private int[,] ReadCells()
    {
        var cells = new int[Rows, Columns];
        if (!Value.Has(0))
        {
            return cells;
        }

        var items = Value.Text(0).Split('|');
        if (items.Length > Rows * Columns)
        {
            throw new FormatException($"The board has {Rows * Columns} cells, not {items.Length}.");
        }

        foreach (var (index, item) in items.Index())
        {
            cells[index / Columns, index % Columns] = IsNumber(item.Trim(), out var id)
                ? id
                : throw new FormatException($"Cell {index} of the board, \"{item}\", is no number.");
        }

        return cells;
    }

    /// <summary>The refill ids by column; an id or a column that is no number is passed over.</summary>
    private IEnumerable<(int Column, List<int> Ids)> Refills()
    {
        foreach (var group in Value.Items(1, separator: ';'))
        {
            var parts = group.Split(':');
            if (IsNumber(parts[0].Trim(), out var column) && parts.Length > 1)
            {
                List<int> ids = [.. WithoutBlanks(parts[1]).Split('|').Where(id => IsNumber(id, out _)).Select(id => int.Parse(id, CultureInfo.InvariantCulture))];
                yield return (column, ids);
            }
        }
    }

    /// <summary>Each cell as row:column, a part that is no number taken as 0.</summary>
    private List<BoardPosition> ComboCells() =>
    [
        .. Value.Text(2).Split('|').Select(WithoutBlanks).Select(item => item.Split(':') is [var row, var column, ..]
            ? new BoardPosition(ActionValue.NumberOrZero(row), ActionValue.NumberOrZero(column))
            : throw new FormatException($"The combo cell \"{item}\" is not a row and a column.")),
    ];
}
