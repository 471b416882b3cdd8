using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>What one person looks like, in his portrait and as a figure. The texts name parts of the face's art.</summary>
/// <param name="Club">The club whose colours the portrait wears.</param>
/// <param name="Number">The number on his back.</param>
public sealed record Face(
    string Key, string Club, int Number, Color Skin, Color Hair, Color Iris, HairStyle HairStyle,
    string Eyes, string Brows, string Mouth, string Beard, string Mark)
{
    public const string GenericKey = "KVD_Generic_Face_00";

    private static readonly Dictionary<string, Face> Table = LookTable.Read("faces", row => new Face(
        row["key"], row["club"], int.Parse(row["number"]), Color.Parse(row["skin"]), Color.Parse(row["hair"]), Color.Parse(row["iris"]),
        Enum.Parse<HairStyle>(row["hair_style"], ignoreCase: true), row["eyes"], row["brows"], row["mouth"], row["beard"], row["mark"]));

    public static IEnumerable<Face> All => Table.Values;

    public static Face Generic => Table[GenericKey];

    public bool HasFullBeard => Beard == "full";

    public static Face? Find(string key) => Table.GetValueOrDefault(key);
}
