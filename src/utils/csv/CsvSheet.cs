using CsvHelper;

namespace QuorVale.Common.Csv;

/// <summary>A delimited text as a header and rows of trimmed cells; stray quotes and uneven rows are tolerated.</summary>
internal sealed class CsvSheet
{
    public const string Comma = ",";

    private readonly List<string[]> _rows = [];

    public CsvSheet(byte[] bytes, string delimiter = Comma)
    {
        var options = new CsvReaderOptions { Separator = char.Parse(delimiter), HasHeader = false, TrimWhitespace = true };
        using var reader = CsvReader.Create(bytes, options);
        Header = reader.Read() ? reader.Current.ToArray() : [];
        while (reader.Read())
        {
            _rows.Add(reader.Current.ToArray());
        }
    }

    public string[] Header { get; }

    /// <summary>The numbers, counting from 1 below the header, of the rows that hold anything.</summary>
    public IEnumerable<int> FilledRows => Enumerable.Range(1, _rows.Count).Where(row => _rows[row - 1].Any(cell => cell.Length > 0));

    /// <summary>Null when there is no such row or column, or the row stops short of it.</summary>
    public string? Cell(int row, string column) => _rows.ElementAtOrDefault(row - 1)?.ElementAtOrDefault(Array.IndexOf(Header, column));
}
