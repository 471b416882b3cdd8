using QuorVale.Services.Blueprints;

namespace QuorVale.Content;

/// <summary>Tells the store where a collection's table comes from.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BlueprintReaderAttribute(
    string dataPath, DataFormat format = DataFormat.Proto, bool isLocal = false, bool ignore = false, bool isNeeded = false) : Attribute
{
    /// <summary>Below the folder that ships with the game.</summary>
    public string DataPath => dataPath;

    public DataFormat Format => format;

    public bool IsLocal => isLocal;

    /// <summary>The store neither reads nor writes it.</summary>
    public bool Ignore => ignore;

    public bool IsNeeded => isNeeded;

    /// <summary>The table's name at the server.</summary>
    public string RemotePath => dataPath.Split('/')[^1].Split('.')[0];
}
