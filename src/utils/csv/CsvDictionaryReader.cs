namespace QuorVale.Common.Csv;

/// <summary>Files a table's records under their keys; a cell that does not convert is passed over, without a word.</summary>
internal sealed class CsvDictionaryReader<TKey, TRecord>(CsvSheet sheet, IDictionary<TKey, TRecord> storage) : CsvTableReader<TRecord>(sheet)
    where TRecord : class, new()
{
    protected override bool TryReadCell(int row, CsvColumn column, out object? cell)
    {
        try
        {
            var read = ReadCell(row, column);
            cell = column.IsList || read is null ? read : (TKey)read;
            return true;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException)
        {
            cell = null;
            return false;
        }
    }

    // A key already held starts nothing: its row continues the record created last.
    protected override TRecord? RecordFor(CsvColumn keyColumn, object key) =>
        storage.ContainsKey((TKey)key) ? Current : storage[(TKey)key] = Create(keyColumn, key);
}
