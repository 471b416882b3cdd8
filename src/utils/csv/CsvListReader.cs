namespace QuorVale.Common.Csv;

/// <summary>Appends a table's records to a list; a cell that does not convert ends the load with an error.</summary>
internal sealed class CsvListReader<TRecord>(CsvSheet sheet, IList<TRecord> storage, bool joinRepeatedKey) : CsvTableReader<TRecord>(sheet)
    where TRecord : class, new()
{
    private object? _previousKey;

    protected override TRecord RecordFor(CsvColumn keyColumn, object key)
    {
        if (joinRepeatedKey && Current is not null && key.Equals(_previousKey))
        {
            return Current;
        }

        _previousKey = key;
        return ListExtensions.AddTo(Create(keyColumn, key), storage);
    }
}
