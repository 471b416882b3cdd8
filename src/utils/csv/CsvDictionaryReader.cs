namespace QuorVale.Common.Csv;

/// <summary>Files a table's records under their keys; a cell that does not convert reads as empty, without a word.</summary>
internal sealed class CsvDictionaryReader<TKey, TRecord>(CsvSheet sheet, IDictionary<TKey, TRecord> storage) : CsvTableReader<TRecord>(sheet)
    where TRecord : class, new()
{
    // A cell that is missing or does not convert reads as empty, so its list still takes the element's default. Passing the
    // cell over instead would shift every later element of that list up by one row, against the other lists of the record.
    protected override object? ReadCell(int row, CsvColumn column)
    {
        try
        {
            var cell = base.ReadCell(row, column);
            return column.IsList || cell is null ? cell : (TKey)cell;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException)
        {
            return null;
        }
    }

    // A key met again goes back to its own record. Continuing the record read last would file the rows of key 1 that follow
    // key 2 under key 2, a record they do not belong to.
    protected override TRecord RecordFor(CsvColumn keyColumn, object key) =>
        storage.TryGetValue((TKey)key, out var known) ? known : storage[(TKey)key] = Create(keyColumn, key);
}
