/*
 * Builds the baseballer blueprint by joining each baseballer's sheet to the archetype and the
 * arsenal that it names, then repeating the result for every star that its rarity can reach. The
 * rarity compiler supplies the stars, whose Grow turns a base value into a curve, and the ability
 * compiler picks the ability for each star. The sheets are shared: the campaign and recruitment
 * compilers read them too, and the campaign calls Strength to rate its opponents.
 */
using QuorVale.KVD.Blueprint.Proto;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;
using AbilityUnlock =
    QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types.StarAbility.Types.Unlock.Types.AbilityUnlock;

namespace QuorVale.Server.Tables;

/// <summary>Expands each baseballer's line into the curves of every star and field concept.</summary>
internal sealed class BaseballerCompiler(TableFolder folder, RarityCompiler rarities, AbilityCompiler abilities)
{
    /// <summary>
    /// These end the gem damage keys, so red gems get RED_1_2, RED_2 and RED_3. The three carry the
    /// same curve.
    /// </summary>
    private static readonly string[] ConceptTags = ["1_2", "2", "3"];

    // A match reads control and speed at star 1, level 1, so letting them grow would promise what it does not keep.
    private static readonly StatType[] GrowingStats = [StatType.BattingPower, StatType.FieldingStrength];

    private readonly OrderedDictionary<string, Archetype> archetypes = folder.ReadRecords<Archetype>(TableNames.Archetypes);
    private readonly OrderedDictionary<string, Arsenal> arsenals = folder.ReadRecords<Arsenal>(TableNames.Arsenals);

    public OrderedDictionary<string, BaseballerSheet> Sheets { get; } = folder.ReadRecords<BaseballerSheet>(TableNames.Baseballers);

    public BaseballerBlueprint Compile()
    {
        var table = new BaseballerBlueprint();
        foreach (var (id, sheet) in Sheets)
        {
            table.Baseballer.Add(id, Compile(id, sheet, folder.PlaceOf(TableNames.Baseballers, id)));
        }

        return table;
    }

    /// <summary>The sum of a baseballer's five gem scores, which is what the screens call strength.</summary>
    public int Strength(string id, int star, int level, TablePlace asker)
    {
        // The star and level come from the asker's record, so a bad one is reported there and not
        // at the baseballer. The id must already be a key of Sheets, and the star is checked first
        // because the level's limit is read from it.
        var stars = rarities.StarsOf(Sheets[id].Rarity);
        asker.Require(star >= 1 && star <= stars.Length, $"{id} cannot have star {star}");
        asker.Require(level >= 1 && level <= stars[star - 1].MaxLevel, $"star {star} has no level {level}");
        // Each gem is cut to a whole number before the sum. A gem of 15 at a star with strength
        // 100 and 10 more per level has an increment of 1.5 and a minimum of 14, so it scores 15
        // at level 1 and 17 at level 2.
        return Sheets[id].Gems.Sum(gem => stars[star - 1].Grow(gem).At(level));
    }

    private BaseballerRecord Compile(string id, BaseballerSheet sheet, TablePlace place)
    {
        // Zip in CompileCurves stops at the shorter list, so without this check a missing score
        // would silently leave a colour without damage.
        place.Require(sheet.Gems.Length == TableIds.GemColours.Count, "gems must list red, blue, green, yellow and purple");
        place.Require(sheet.Gems.All(gem => gem > 0), "every gem must score");
        place.RequireDistinct(sheet.Gems, "gem score");
        var archetype = place.Find(archetypes, sheet.Archetype, "archetype");
        var arsenal = place.Find(arsenals, sheet.Arsenal, "arsenal");
        var record = new BaseballerRecord
        {
            Id = id,
            Visual = new Visual { ShortName = sheet.Name, Avatar = id, Model = id, IsLeftHand = sheet.LeftHanded },
            DefaultTeam = sheet.Kit,
            Position = sheet.Position,
            Rarity = (int)sheet.Rarity,
            ApGenerate = archetype.ApGenerate,
            StartingScore = new StartingScore { Batting = { archetype.StartingScores } },
        };
        foreach (var (style, pitch) in arsenal.Pitches)
        {
            // A pitch without requirements gets an empty map, because a protobuf map refuses to be
            // filled from null.
            record.PitchingStyles.Add(new PitchingStyle { Id = style, Require = { pitch.Require ?? [] } });
            record.StartingScore.Pitching.Add(style, pitch.StartingScore);
        }

        // Index counts from 0 while the blueprint's stars count from 1, hence the added 1 in both
        // keys. A rarity with a maxStar of 3 gets stars 1 to 3 and no more.
        foreach (var (index, star) in rarities.StarsOf(sheet.Rarity).Index())
        {
            record.BaseStat.Add(index + 1, CompileCurves(sheet, archetype, star));
            record.StarAbility.Add(index + 1, CompileAbilities(sheet, index + 1, place));
        }

        return record;
    }

    private static BaseStat CompileCurves(BaseballerSheet sheet, Archetype archetype, StarSheet star)
    {
        var curves = new BaseStat { BaseGemDamage = new GemDamageConfig() };
        foreach (var (type, value) in archetype.Stats)
        {
            // A stat that does not grow keeps the archetype's value at every star and level, since
            // its increment is 0. A growing stat of 80 at a star with strength 120 and 5 more per
            // level gets an increment of 4 and a minimum of 92, which gives 96 at level 1.
            curves.Stat.Add((GrowingStats.Contains(type) ? star.Grow(value) : new LinearCurve(value, 0)).ToStat(type));
        }

        foreach (var tag in ConceptTags)
        {
            foreach (var (colour, gem) in TableIds.GemColours.Zip(sheet.Gems))
            {
                curves.BaseGemDamage.GemDamage.Add($"{colour}_{tag}", star.Grow(gem).ToGemDamage());
            }
        }

        return curves;
    }

    private StarAbility CompileAbilities(BaseballerSheet sheet, int star, TablePlace place)
    {
        var unlock = new StarAbility.Types.Unlock();
        foreach (var (side, ability) in new[] { (Position.Batter, sheet.Batting), (Position.Pitcher, sheet.Pitching) })
        {
            // A baseballer may lack an ability on either side; that side then has no entry at all.
            if (ability is not null)
            {
                unlock.AbilityUnlock.Add(new AbilityUnlock { AbilityId = abilities.AtStar(ability, star, place), Position = side });
            }
        }

        return new StarAbility { UnlockReward = unlock };
    }

    private sealed record Archetype(
        OrderedDictionary<StatType, int> Stats, OrderedDictionary<string, int> StartingScores, ApGenerateConfig ApGenerate);

    /// <summary>
    /// The keys are style ids, used for both the pitching style and its starting score.
    /// </summary>
    private sealed record Arsenal(OrderedDictionary<string, Pitch> Pitches);

    private sealed record Pitch(int StartingScore, OrderedDictionary<string, int>? Require = null);
}
