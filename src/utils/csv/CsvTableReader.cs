namespace QuorVale.Common.Csv;

/// <summary>Reads records that span rows: a row with a key opens a record, and every row adds an element to each of its lists.</summary>
internal abstract class CsvTableReader<TRecord>(CsvSheet sheet) where TRecord : class, new()
{
    protected TRecord? Current { get; private set; }

    public void Read(int firstRow)
    {
        // The key goes first wherever it is declared, since it decides which record the row's other cells join.
        var columns = CsvColumn.Of<TRecord>().Where(column => sheet.Header.Contains(column.Name)).OrderBy(column => column.IsList).ToList();
        foreach (var row in sheet.FilledRows.Where(row => row >= firstRow))
        {
            columns.ForEach(column => Take(row, column));
        }
    }

    protected static TRecord Create(CsvColumn keyColumn, object key)
    {
        var record = new TRecord();
        keyColumn.SetKey(record, key);
        return record;
    }

    protected virtual object? ReadCell(int row, CsvColumn column) =>
        column.Converter.ConvertFromString(sheet.Cell(row, column.Name) ?? throw new FormatException("The cell is missing."));

    /// <summary>The stored record that a row with this key belongs to, created if need be.</summary>
    protected abstract TRecord RecordFor(CsvColumn keyColumn, object key);

    private void Take(int row, CsvColumn column)
    {
        if (!column.IsList)
        {
            Current = ReadCell(row, column) is { } key ? RecordFor(column, key) : Current;
        }
        else if (Current is not null)
        {
            column.Append(Current, ReadCell(row, column));
        }
    }
}
