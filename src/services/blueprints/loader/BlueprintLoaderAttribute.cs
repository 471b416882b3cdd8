/*
 * The loader reads this by reflection to match a collection with its table's bytes; as it is not
 * inherited, a derived collection must carry its own.
 */
namespace QuorVale.Services.Blueprints;

/// <summary>Names the key under which a collection's table arrives.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BlueprintLoaderAttribute(
    string blueprintKey, DataFormat format = DataFormat.Json, bool isLocal = false, bool ignore = false, bool isNeeded = false) : Attribute
{
    public bool Ignore => ignore;

    public string BlueprintKey => blueprintKey;

    public DataFormat Format => format;

    public bool IsLocal => isLocal;

    public bool IsNeeded => isNeeded;
}
