/*
 * Answers look-ups over one list of gems by id, by gem type and by class. A gem type is found by
 * scanning the list, the id map is built at its first use and then kept, and look-ups by class
 * return null until PreProcessForGemData has run.
 */
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Lists the gem configurations. Where two would answer a look-up, the earlier one does.</summary>
public sealed class GemDataConfigStorage : DataAsset
{
    private ILookup<GemDataConfig.Type, GemDataConfig>? _gemTypeAndDataMap;

    public required IReadOnlyList<GemDataConfig> GemDataList { get; init; }

    /// <summary>
    /// Without DistinctBy, a repeated id would make ToDictionary throw.
    /// </summary>
    public IReadOnlyDictionary<string, GemDataConfig> CacheGemIdToDataMap =>
        field ??= GemDataList.DistinctBy(gem => gem.Id).ToDictionary(gem => gem.Id);

    public void PreProcessForGemData() => _gemTypeAndDataMap = GemDataList.ToLookup(gem => gem.GemType);

    public IReadOnlyList<GemDataConfig>? GetListOfSameTypeGemData(GemDataConfig.Type gemType) =>
        _gemTypeAndDataMap?.Contains(gemType) == true ? [.. _gemTypeAndDataMap[gemType]] : null;

    /// <summary>
    /// A list that is not null holds at least one gem, so the range is never empty.
    /// </summary>
    public GemDataConfig? GetRandomDataWithType(GemDataConfig.Type gemType) =>
        GetListOfSameTypeGemData(gemType) is { } gems ? gems[GameRandom.Range(0, gems.Count)] : null;

    public string GetGemIdByGemType(int gemType) => GetGemDataConfig((GemType)gemType)?.Id ?? ((GemType)gemType).ToString();

    public GemDataConfig? GetGemDataConfig(GemType gemType) => GemDataList.FirstOrDefault(gem => gem.MapToGemTypeId == gemType);

    public GemDataConfig? GetDataConfigById(string id) => CacheGemIdToDataMap.GetValueOrDefault(id);
}
