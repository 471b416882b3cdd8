/*
 * Holds the star and rarity tables, checks them on construction and compiles them into the costs
 * of levelling and starring up. The stars are shared by all rarities; a rarity sets how many of
 * them it reaches, scales the gold and names its token. StarsOf hands the reachable stars to the
 * baseballer compiler, which relies on the checks made here.
 */
using QuorVale.KVD.Blueprint.Proto;
using static QuorVale.KVD.Blueprint.Proto.BaseballerRarityBlueprint.Types;
using Rarity = QuorVale.KVD.Type.Proto.Baseballer.Types.Rarity;

namespace QuorVale.Server.Tables;

/// <summary>Prices every level of every star of every rarity, from one line per star and one per rarity.</summary>
internal sealed class RarityCompiler
{
    private const string Gold = "GOLD";
    private const int Percent = 100;
    /// <summary>
    /// Level 1 has no cost, because a baseballer starts each star there.
    /// </summary>
    private const int FirstPricedLevel = 2;

    private readonly StarSheet[] stars;
    private readonly Dictionary<Rarity, Sheet> rarities;

    public RarityCompiler(TableFolder folder)
    {
        stars = folder.Read<StarSheet[]>(TableNames.Stars);
        rarities = folder.Read<Dictionary<Rarity, Sheet>>(TableNames.Rarities);
        for (var star = 1; star <= stars.Length; star++)
        {
            CheckStar(star, folder.PlaceOf(TableNames.Stars, $"star {star}"));
        }

        // Going through the enum and not the file catches a rarity that the file leaves out, so
        // StarsOf can index and slice without checks of its own.
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            var place = folder.PlaceOf(TableNames.Rarities, rarity.ToString().ToUpperInvariant());
            var maxStar = place.Find(rarities, rarity, "rarity").MaxStar;
            place.Require(maxStar >= 1 && maxStar <= stars.Length, $"maxStar must be from 1 to {stars.Length}");
        }
    }

    /// <summary>The stars that a rarity can reach, from star 1.</summary>
    public StarSheet[] StarsOf(Rarity rarity) => stars[..rarities[rarity].MaxStar];

    public BaseballerRarityBlueprint Compile()
    {
        var table = new BaseballerRarityBlueprint();
        foreach (var (rarity, sheet) in rarities)
        {
            var records = Enumerable.Range(1, sheet.MaxStar).Select(star => CompileStar(sheet, star));
            table.Rarities.Add((int)rarity, new RarityRecord { MaxStar = sheet.MaxStar, Star = { records } });
        }

        return table;
    }

    private void CheckStar(int star, TablePlace place)
    {
        var sheet = stars[star - 1];
        place.Require(sheet is { MaxLevel: >= 1, Strength: > 0, StrengthPerLevel: >= 0 }, "needs a level and a strength that never falls");
        // Star 1 passes first, as it has no star before it to read. If star 1 has strength 100, 10
        // more per level and 5 levels, it tops out at 140, so star 2 must start at 141 or more.
        place.Require(star == 1 || sheet.Strength > stars[star - 2].TopStrength,
            "a star-up resets the level, so a star must start above the top of the star before");
    }

    private StarRecord CompileStar(Sheet rarity, int star)
    {
        var sheet = stars[star - 1];
        var record = new StarRecord { Star = star, MaxLevel = sheet.MaxLevel };
        if (star > 1)
        {
            // Multiplying before dividing keeps the precision, and the division then drops the
            // fraction: 33 gold at 150 percent costs 49.
            record.Cost.Add(Gold, sheet.StarGold * rarity.GoldPercent / Percent);
            record.Cost.Add(rarity.Token, sheet.StarTokens);
        }

        // Level 1 carries the token refunds in place of a cost. Release grows with the star, so 5
        // per star gives 15 at star 3, while Recycle is the same at every star.
        record.Leveling.Add(1, new LevelRecord
        {
            Release = { [rarity.Token] = rarity.ReleaseTokensPerStar * star },
            Recycle = { [rarity.Token] = rarity.DuplicateTokens },
        });
        for (var level = FirstPricedLevel; level <= sheet.MaxLevel; level++)
        {
            // The first priced level costs LevelGold itself. With 100 gold and a step of 20, level
            // 4 costs 140, or 210 at 150 percent. A star with one level skips the loop.
            var gold = sheet.LevelGold + (level - FirstPricedLevel) * sheet.LevelGoldStep;
            record.Leveling.Add(level, new LevelRecord { Cost = { [Gold] = gold * rarity.GoldPercent / Percent } });
        }

        return record;
    }

    private sealed record Sheet(int MaxStar, int GoldPercent, string Token, int DuplicateTokens, int ReleaseTokensPerStar);
}
