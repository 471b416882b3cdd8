/*
 * Validates each baseballer against the styles, rarities and abilities of the other tables,
 * stopping at the first broken rule with a TableException. Check first tests the table as a whole,
 * then each record: batting and pitching for everyone, growth and abilities only for those who are
 * not opponents. Within the batting and pitching checks the order matters, because later steps
 * index or divide by values whose presence and range an earlier Require has established.
 */
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;
using BehaviorType = QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types.BehaviorType;
using StatType = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;

namespace QuorVale.Server.Tables;

/// <summary>Checks that everyone can bat, pitch and grow.</summary>
internal sealed class BaseballerRules(GameTables tables, TableFolder folder, TableReferences references)
{
    private const int MinProficiency = 50;
    private const int MaxProficiency = 149;
    private const float HomeRunRatio = 3;
    private const float WallRatio = 2;
    private const int MinRequiredGems = 3;
    private const int MaxRequiredGems = 5;
    /// <summary>
    /// Lies above MaxRequiredGems, so CheckRequirement has to treat the pitch-out apart from the
    /// ordinary range.
    /// </summary>
    private const int UnmeetableGems = 99;
    private const string Super = "_super";

    private static readonly string[] NamedByTheGame = ["HD_HCorrin", "Default_Player_1"];
    private static readonly string[] ScoredSwings = ["contact_swing", "hard_swing", "bunt"];

    private static readonly StatType[] Proficiencies =
        [StatType.ProficiencyFlyout, StatType.ProficiencyGrassLine, StatType.ProficiencyHomerun, StatType.ProficiencyWall];

    private static readonly StatType[] ShownStats =
        [StatType.BattingControl, StatType.RunSpeed, StatType.BattingPower, StatType.FieldingStrength];

    public void Check()
    {
        var table = folder.PlaceOf(TableNames.Baseballers);
        table.RequireDistinct(tables.Baseballer.Baseballer.Values.Select(record => record.Visual.ShortName), "name");
        foreach (var id in NamedByTheGame)
        {
            references.RequireOwnable(table, id);
        }

        foreach (var (id, record) in tables.Baseballer.Baseballer)
        {
            var place = folder.PlaceOf(TableNames.Baseballers, id);
            place.Require(id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'), "an id is letters, digits and \"_\"");
            place.Require(TableReferences.FieldPositions.Contains(record.Position), "needs one of the nine field positions");
            references.RequireArt(place, "clubs", record.DefaultTeam);
            CheckBatting(record, place.Within("archetype"));
            CheckPitching(record, place.Within("arsenal"));
            if (!references.IsOpponent(id))
            {
                CheckGrowth(record, place);
                CheckAbilities(record, place);
            }
        }
    }

    private void CheckBatting(BaseballerRecord record, TablePlace place)
    {
        var stats = record.BaseStat[1].Stat.ToDictionary(stat => stat.Stat_, stat => new LinearCurve(stat.Min, stat.Increment).At(1));
        // A missing stat reads as 0 here and so fails like one that is too low; the same holds for
        // the proficiencies below.
        place.Require(ShownStats.All(stat => stats.GetValueOrDefault(stat) > 0), "needs control, run speed, power and fielding");
        place.Require(Proficiencies.All(stat => stats.GetValueOrDefault(stat) is >= MinProficiency and <= MaxProficiency),
            $"needs the four proficiencies, from {MinProficiency} to {MaxProficiency}");
        // Dividing needs both proficiencies present and non-zero, which the range check above
        // guarantees. The rule amounts to homerun being less than 1.5 times wall: 100 and 100 give
        // 0.03 > 0.02 and pass, while 120 and 80 give 0.025 on both sides and fail.
        place.Require(HomeRunRatio / stats[StatType.ProficiencyHomerun] > WallRatio / stats[StatType.ProficiencyWall],
            "a home run must take more than a hit off the wall");
        place.Require(ScoredSwings.All(record.StartingScore.Batting.ContainsKey), "needs a starting score for each swing and the bunt");
        foreach (var style in record.StartingScore.Batting.Keys)
        {
            RequireStyle(place, style, isBatting: true);
        }
    }

    private void CheckPitching(BaseballerRecord record, TablePlace place)
    {
        var ids = record.PitchingStyles.Select(style => style.Id).ToList();
        place.Require(ids.Contains(TableIds.FastBall), $"anyone may be asked to pitch, and needs {TableIds.FastBall}");
        place.Require(record.StartingScore.Pitching.Values.All(score => score > 0), "a pitch that starts at 0 can give a free home run");
        foreach (var (index, style) in record.PitchingStyles.Index())
        {
            RequireStyle(place, style.Id, isBatting: false);
            CheckRequirement(style, record.Id, place);
            // With sinker, curve_ball, curve_ball_super the last has index 2 of 3 and its base is
            // among the first two, so it passes. The index test also keeps the slice of two within
            // the list. As a super pitch must be last, a pitcher can have only one.
            place.Require(!style.Id.EndsWith(Super, StringComparison.Ordinal)
                    || (index == ids.Count - 1 && index >= 2 && ids[..2].Contains(style.Id[..^Super.Length])),
                "a super pitch comes last of at least three, with its base among the first two");
        }
    }

    private void CheckRequirement(PitchingStyle style, string pitcher, TablePlace place)
    {
        if (style.Id == TableIds.FastBall)
        {
            place.Require(style.Require.Count == 0, $"{style.Id} has no requirement");
            return;
        }

        // The computer breaks one colour per turn, so it could never meet a requirement of two.
        place.Require(style.Require.Count == 1 && TableIds.GemColours.Contains(style.Require.Keys.Single()),
            $"{style.Id} must require one colour");
        // Single finds exactly one value, because the check above has fixed the count at one.
        var gems = style.Require.Values.Single();
        // Returns before the range check below, which 99 gems could not pass.
        if (style.Id == TableIds.PitchOut)
        {
            place.Require(gems >= UnmeetableGems && references.IsOpponent(pitcher),
                $"{style.Id} is for opponents, and must require {UnmeetableGems} gems so that it is always a ball");
            return;
        }

        place.Require(gems is >= MinRequiredGems and <= MaxRequiredGems,
            $"{style.Id} must require {MinRequiredGems} to {MaxRequiredGems} gems");
    }

    // Scores are whole numbers, so a small gain can round away and leave the player paying for nothing.
    private void CheckGrowth(BaseballerRecord record, TablePlace place)
    {
        // Carries over from one star to the next, so the first level of a star is compared with
        // the last level of the star before. Empty at the start, it sums to 0 and pairs with
        // nothing, so the very first scores need only a total above 0.
        int[] before = [];
        foreach (var star in tables.BaseballerRarity.Rarities[record.Rarity].Star)
        {
            var curves = record.BaseStat[star.Star].BaseGemDamage.GemDamage.Values;
            for (var level = 1; level <= star.MaxLevel; level++)
            {
                int[] scores = [.. curves.Select(curve => LinearCurve.Of(curve).At(level))];
                // The total must rise and no single score may fall: after [10, 12], [10, 13]
                // passes, while [9, 15] fails although its sum is higher. An equal total fails
                // too.
                place.Require(scores.Sum() > before.Sum() && scores.Zip(before).All(pair => pair.First >= pair.Second),
                    $"must gain from reaching star {star.Star}, level {level}");
                before = scores;
            }
        }
    }

    private void CheckAbilities(BaseballerRecord record, TablePlace place)
    {
        var behaviours = record.StarAbility.Values.SelectMany(star => star.UnlockReward.AbilityUnlock)
            .Select(unlock => tables.Ability.Abilities[unlock.AbilityId].BattleConfig.BehaviorType);
        place.Require(!behaviours.Contains(BehaviorType.CreateGemsStatus),
            "a gem's status is shown but never scored, so the player must not have that ability");
    }

    /// <summary>
    /// The flag has to match as well as the id, so a pitching style cannot pass as a swing.
    /// </summary>
    private void RequireStyle(TablePlace place, string id, bool isBatting) => place.Require(
        tables.StyleConfig.StyleConfig.Any(style => style.StyleId == id && style.IsBatterStyle == isBatting),
        $"there is no {(isBatting ? "batting" : "pitching")} style \"{id}\"");
}
