/*
 * Translates names to positions and back through two lists of pairs, one for CharacterPosition and
 * one for the Position of the card data. Each list is turned into a dictionary at the first
 * look-up and kept, so the pairs must be complete before then. Unknown input does not throw but
 * gives a fallback: None, an empty string or Batter, depending on the method.
 */
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Game.Cinematics;

/// <summary>Gives the field position that a track's name stands for, and the short name that cards show for a position.</summary>
public sealed class NameToFieldPositionMap : DataAsset
{
    /// <summary>
    /// Track names are the enum's own names, which is also how PlayScript names the fielders it
    /// casts, so renaming a value changes both together.
    /// </summary>
    public static NameToFieldPositionMap Standard => Assets.Shared("Field/NameToFieldPosition", () => new NameToFieldPositionMap
    {
        KeyValueList = [.. Enum.GetValues<CharacterPosition>().Select(position => new KeyValue(position.ToString(), position))],
        KeyValueProto =
        [
            new("P", Position.Pitcher), new("C", Position.Catcher), new("1B", Position.FirstBaseMan), new("2B", Position.SecondBaseMan),
            new("3B", Position.ThirdBaseMan), new("SS", Position.ShortStop), new("LF", Position.LeftFielder),
            new("CF", Position.CenterFielder), new("RF", Position.RightFielder),
        ],
    });

    public IReadOnlyList<KeyValue> KeyValueList { get; init; } = [];

    public IReadOnlyList<KeyValuePositionProto> KeyValueProto { get; init; } = [];

    /// <summary>
    /// Duplicate names are dropped before ToDictionary, which would throw on them; the first entry
    /// wins.
    /// </summary>
    private Dictionary<string, CharacterPosition> CacheMap =>
        field ??= KeyValueList.DistinctBy(entry => entry.Name).ToDictionary(entry => entry.Name, entry => entry.Position);

    /// <summary>
    /// Keyed by position, the reverse of the other map, so one position shows one short name.
    /// </summary>
    private Dictionary<Position, string> CacheMapProto =>
        field ??= KeyValueProto.DistinctBy(entry => entry.PositionProto).ToDictionary(entry => entry.PositionProto, entry => entry.Name);

    public bool ContainsKey(string objectName) => CacheMap.ContainsKey(objectName);

    public CharacterPosition Parse(string objectName) => CacheMap.GetValueOrDefault(objectName, CharacterPosition.None);

    public string Parse(Position position) => CacheMapProto.GetValueOrDefault(position, string.Empty);

    /// <summary>
    /// Searches the values, not the keys, and so walks the map.
    /// </summary>
    public bool ContainsProtoValue(string objectName) => CacheMapProto.ContainsValue(objectName);

    /// <summary>
    /// Goes through the list because the cached map runs the other way: "1B" gives FirstBaseMan. A
    /// name without an entry gives Batter, which the standard list does not contain, so there it
    /// marks a miss.
    /// </summary>
    public Position ParseProto(string objectName) =>
        KeyValueProto.FirstOrDefault(entry => entry.Name == objectName)?.PositionProto ?? Position.Batter;

    public string ParseProto(Position objectKey) => Parse(objectKey);

    public sealed record KeyValue(string Name, CharacterPosition Position);

    public sealed record KeyValuePositionProto(string Name, Position PositionProto);
}
