using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The hooks through which authoring tools store new data assets. The running game stores none, so each gives null.</summary>
public static class DataAssetUtils
{
    public static T? CreateAsset<T>(string path)
        where T : DataAsset => null;

    public static void CreateAsset<T>(out T? result, string path)
        where T : DataAsset => result = CreateAsset<T>(path);

    public static T? CreateAssetMaster<T>(string path)
        where T : DataAsset => CreateAsset<T>(path);

    public static T? LoadOrCreateAsset<T>(string path)
        where T : DataAsset => CreateAsset<T>(path);
}

/// <summary>The authoring tools' menu of data assets; empty in the running game.</summary>
public static class DataAssetMenu;
