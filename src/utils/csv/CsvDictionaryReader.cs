using QuorVale.Runtime;

namespace QuorVale.Common.Csv;

/// <summary>Files a table's records under their keys; a cell that does not convert is logged and read as empty.</summary>
internal sealed class CsvDictionaryReader<TKey, TRecord>(CsvSheet sheet, IDictionary<TKey, TRecord> storage, string tableName)
    : CsvTableReader<TRecord>(sheet)
    where TRecord : class, new()
{
    protected override object? ReadCell(int row, CsvColumn column)
    {
        try
        {
            var cell = base.ReadCell(row, column);
            return column.IsList || cell is null ? cell : (TKey)cell;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException)
        {
            Log.Warning($"[GameCsvLoader] {tableName}, row {row}, column {column.Name}: {error.Message}");
            return null;
        }
    }

    protected override TRecord RecordFor(CsvColumn keyColumn, object key) =>
        storage.TryGetValue((TKey)key, out var known) ? known : storage[(TKey)key] = Create(keyColumn, key);
}
