namespace QuorVale.Common.Csv;

/// <summary>Reads records that span rows: a row with a key opens a record, and every row adds an element to each of its lists.</summary>
internal abstract class CsvTableReader<TRecord>(CsvSheet sheet) where TRecord : class, new()
{
    protected TRecord? Current { get; private set; }

    public void Read(int firstRow)
    {
        // Each row's cells are taken in the record type's declaration order: a list cell declared before the key joins the
        // record that the rows above opened.
        var columns = CsvColumn.Of<TRecord>().Where(column => sheet.Header.Contains(column.Name)).ToList();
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

    protected object? ReadCell(int row, CsvColumn column) =>
        column.Converter.ConvertFromString(sheet.Cell(row, column.Name) ?? throw new FormatException("The cell is missing."));

    /// <summary>Reads a cell; false passes the cell over, as if the row had no such column.</summary>
    protected virtual bool TryReadCell(int row, CsvColumn column, out object? cell)
    {
        cell = ReadCell(row, column);
        return true;
    }

    /// <summary>The record that a row with this key continues or starts.</summary>
    protected abstract TRecord? RecordFor(CsvColumn keyColumn, object key);

    private void Take(int row, CsvColumn column)
    {
        if (column.IsList)
        {
            if (Current is { } record && TryReadCell(row, column, out var element))
            {
                column.Append(record, element);
            }
        }
        else if (TryReadCell(row, column, out var key))
        {
            Current = key is null ? Current : RecordFor(column, key);
        }
    }
}
