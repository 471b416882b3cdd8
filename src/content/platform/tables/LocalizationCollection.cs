/*
 * Indexes the table's records by key when Load runs, and answers text lookups from that index,
 * which is empty until then.
 */
using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content.BluePrintData;

/// <summary>The texts of one language, by id. The host fills it.</summary>
public sealed class LocalizationCollection : BaseBlueprintData<LocalizationBlueprint>, IInGameLocalization
{
    public IReadOnlyDictionary<string, LocalizationData> Datas { get; private set; } = new Dictionary<string, LocalizationData>();

    public string? GetText(string textId) => GetTextByKey(textId)?.VALUE;

    public LocalizationData? GetTextByKey(string textID)
    {
        // A miss leaves entry null, so the caller gets null after the log line, and GetText passes
        // that null on.
        if (!Datas.TryGetValue(textID, out var entry))
        {
            Log.Info($"<color=#ff0000ff>Missing LocalizeText for TextID='{textID}'</color>");
        }

        return entry;
    }

    public override void Load()
    {
        if (Data is null)
        {
            Log.Error("LocalizationBluePrint is null!");
            return;
        }

        // A repeated key makes ToDictionary throw before the assignment, so the texts of the
        // previous load stay in place.
        Datas = Data.Records.ToDictionary(record => record.Key, record => new LocalizationData(record.Key, record.Value));
    }
}
