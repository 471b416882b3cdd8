using Google.Protobuf;
using QuorVale.Common.Csv;

namespace QuorVale.Services.Blueprints;

/// <summary>A tutorial table indexed by id, which can also be filled from a CSV file packaged with the game.</summary>
public abstract class TutorialCollection<TTable, TRecord, TRow>(string csvPath) : BlueprintElementElement<TTable>
    where TTable : class, IMessage<TTable>, new()
    where TRow : class, DataCSV.iCSV, new()
{
    private OrderedDictionary<int, TRecord> _index = [];

    protected IReadOnlyDictionary<int, TRecord> Records => _index;

    protected abstract IEnumerable<TRecord> TableRecords { get; }

    public override void Load()
    {
        if (IsLoaded)
        {
            _index = IndexBy(TableRecords, IdOf);
        }
    }

    public override void LoadDummyData() => LoadCsv(GameCsvLoader.GetBytes(csvPath));

    /// <summary>Fills the index from CSV text; of a damaged file it keeps what could be read.</summary>
    public void LoadCsv(byte[]? csv)
    {
        var rows = new OrderedDictionary<int, TRow>();
        try
        {
            GameCsvLoader.LoadCSV(csvPath, rows, csv, allowDuplicateKey: true);
        }
        catch (Exception)
        {
            // A file missing or damaged in any way gives the rows read before the fault, and no others.
        }

        _index = IndexBy(rows.Values.Select(FromRow), IdOf);
    }

    protected static string Text(List<string?> column, int row = 0) => DataCSV.DataWithDefault(column, "", row) ?? "";

    protected static T Value<T>(List<T> column, int row = 0)
        where T : struct => DataCSV.DataWithDefault(column, default, row);

    protected abstract int IdOf(TRecord record);

    protected abstract TRecord FromRow(TRow row);
}
