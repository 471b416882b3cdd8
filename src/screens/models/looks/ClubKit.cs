using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Models;

/// <summary>
/// A club's colours and devices, for its crest, its uniforms and its players' portraits. The texts name parts of the art.
/// </summary>
public sealed record ClubKit(string Key, Color Primary, Color Dark, Color Accent, string Emblem, string Shield, string Pattern)
{
    public const string NeutralKey = "Neutral";
    public const string UmpiresKey = "Umpires";

    private static readonly Dictionary<string, ClubKit> Table = LookTable.Read("clubs", row => new ClubKit(
        row["key"], Color.Parse(row["primary"]), Color.Parse(row["dark"]),
        Color.Parse(row["accent"]), row["emblem"], row["shield"], row["pattern"]));

    public static IEnumerable<ClubKit> All => Table.Values;

    public static ClubKit Neutral => Table[NeutralKey];

    public static ClubKit Umpires => Table[UmpiresKey];

    public static ClubKit? Find(string key) => Table.GetValueOrDefault(key);

    internal string Paint(string markup) => SvgColors.Fill(
        markup, ("primary", Primary), ("light", Color.Lerp(Primary, Color.White, 0.35f)), ("dark", Dark), ("accent", Accent));
}
