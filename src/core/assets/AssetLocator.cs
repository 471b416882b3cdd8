using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>How the assets of several keys and labels are combined.</summary>
public enum MergeMode
{
    UseFirst,
    Union,
    Intersection,
}

/// <summary>Turns keys and labels into the keys of the assets that they stand for.</summary>
public static class AssetLocator
{
    public static IEnumerable<string> Locate(string keyOrLabel) =>
        Assets.Keys.Where(key => key == keyOrLabel).Union(Assets.KeysLabelled(keyOrLabel));

    public static List<string> Locate(IEnumerable<string> keysOrLabels, MergeMode mode) => Merge(keysOrLabels.Select(Locate), mode);

    public static List<string> Merge(IEnumerable<IEnumerable<string>> keySets, MergeMode mode) =>
    [
        .. keySets.DefaultIfEmpty([]).Aggregate((merged, next) => mode switch
        {
            MergeMode.Union => merged.Union(next),
            MergeMode.Intersection => merged.Intersect(next),
            _ => merged.Any() ? merged : next,
        }),
    ];
}
