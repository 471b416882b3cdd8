/*
 * Indexes the styles by id, checks each style by itself, and then checks the battle config against
 * that index. The battle config has two parts with different duties: styleScoreConfig must cover
 * every style, while styleConfigConcept12 may leave styles out but may name only known ones, on
 * the right side. Effects in the second part are packed protobuf Any messages, which CheckEffects
 * sorts by type before it tests their values.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;
using GemType = QuorVale.KVD.Blueprint.Proto.AbilityParaType.Types.GemType;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;
using Style = QuorVale.KVD.Blueprint.Proto.StyleConfigBlueprint.Types.StyleConfigRecord;

namespace QuorVale.Server.Tables;

/// <summary>Checks the batting and pitching styles and their effects.</summary>
internal sealed class StyleRules(GameTables tables, TableFolder folder)
{
    private const int Percent = 100;
    private const int FirstConcept = 1;
    private const string FirstConceptSwing = "swing";

    private static readonly string[] Batting = ["contact_swing", "hard_swing", "bunt", "no_swing"];
    private static readonly string[] Pitching = [TableIds.FastBall, "curve_ball", "sinker"];
    /// <summary>
    /// These ids are accepted if present but, unlike those in Pitching, never demanded.
    /// </summary>
    private static readonly string[] OptionalPitching = ["curve_ball_super", "sinker_super", TableIds.PitchOut];
    /// <summary>
    /// A style must be marked as default in all of its concepts if it is listed here, and in none
    /// if it is not.
    /// </summary>
    private static readonly string[] Defaults = ["contact_swing", FirstConceptSwing, TableIds.FastBall];

    private static readonly Position[] Runners =
        [Position.Batter, Position.FirstBaseMan, Position.SecondBaseMan, Position.ThirdBaseMan];

    /// <summary>
    /// ToDictionary throws on a repeated style id, so a duplicate already fails when the object is
    /// built, before Check runs.
    /// </summary>
    private readonly Dictionary<string, Style> styles = tables.StyleConfig.StyleConfig.ToDictionary(style => style.StyleId);

    public void Check()
    {
        var table = folder.PlaceOf(TableNames.Styles);
        foreach (var id in Batting.Concat(Pitching))
        {
            table.Find(styles, id, "style");
        }

        foreach (var style in styles.Values)
        {
            CheckStyle(style, folder.PlaceOf(TableNames.Styles, style.StyleId));
        }

        table.RequireDistinct(styles.Values.Select(style => style.StyleName), "name");
        CheckBattleConfig(folder.PlaceOf(TableNames.BattleConfig));
    }

    private static void CheckStyle(Style style, TablePlace place)
    {
        // The swing of the first concept is known but not required, as Check demands only Batting
        // and Pitching. A style on the wrong side fails, for example "bunt" with IsBatterStyle
        // false.
        var known = style.IsBatterStyle ? Batting.Append(FirstConceptSwing) : Pitching.Concat(OptionalPitching);
        place.Require(known.Contains(style.StyleId), "the match cannot play this style on this side");
        place.Require(style.StyleId != FirstConceptSwing || style.Concepts.All(entry => entry.ConceptId == FirstConcept),
            $"only concept {FirstConcept} can play this style");
        place.Require(style.StyleName.Length > 0 && !style.StyleName.Contains('/'), "needs a name that can also name its button");
        // Compares both ways: "contact_swing" without the mark fails, and so does "bunt" with it.
        place.Require(style.Concepts.All(entry => entry.IsDefault == Defaults.Contains(style.StyleId)),
            $"the defaults must be {string.Join(" and ", Defaults)}");
    }

    private void CheckBattleConfig(TablePlace table)
    {
        var (older, current) = (tables.BattleConfig.StyleScoreConfig, tables.BattleConfig.StyleConfigConcept12);
        // Both parts are read without a null test below, so this has to come first.
        table.Require(older is not null && current is not null, "needs styleScoreConfig and styleConfigConcept12");
        foreach (var (id, style) in styles)
        {
            var tuned = style.IsBatterStyle ? older.BatterStyle.ContainsKey(id) : older.PitcherStyle.ContainsKey(id);
            folder.PlaceOf(TableNames.BattleConfig, id).Require(tuned, "is missing from styleScoreConfig");
        }

        // Pairs each map with the side it stands for, so one loop can compare that side with the
        // style's own IsBatterStyle.
        foreach (var (isBatting, side) in new[] { (true, current.BatterStyle), (false, current.PitcherStyle) })
        {
            foreach (var (id, effects) in side)
            {
                var place = folder.PlaceOf(TableNames.BattleConfig, id);
                place.Require(place.Find(styles, id, "style").IsBatterStyle == isBatting, "stands under the wrong side");
                // For batting styles this leaves only score effects, so the other lists in
                // CheckEffects are empty.
                place.Require(!isBatting || effects.StyleType.All(effect => effect.Is(FinalScoreAffect.Descriptor)),
                    "only a FinalScoreAffect acts for a batting style");
                CheckEffects(id, effects.StyleType, place);
            }
        }
    }

    private static void CheckEffects(string style, IList<Any> effects, TablePlace place)
    {
        var stats = Unpack<StatAffect>(effects);
        var scores = Unpack<FinalScoreAffect>(effects);
        var gems = Unpack<MultipleGemScoreAffect>(effects);
        var points = Unpack<GrantAp>(effects);
        var runners = Unpack<ReduceTakeBaseChance>(effects);
        // Each effect falls into at most one of the five lists, so an unknown type makes the sum
        // too small: three effects with one unknown give 2, not 3.
        place.Require(stats.Count + scores.Count + gems.Count + points.Count + runners.Count == effects.Count,
            "holds a payload that is not a style effect");
        place.Require(stats.Select(effect => effect.PositionAffect).Concat(scores.Select(effect => effect.PositionAffect))
            .All(position => position == Position.Batter), "positionAffect must be BATTER, or the effect does nothing");
        // Stat effects are tested one by one, but score effects by their sum. Two scores of 0.6
        // make 1.2 and fail, while 0.6 on each of two stats passes. Without scores the sum is 0,
        // which passes.
        place.Require(stats.Select(effect => effect.PercentModify).Append(scores.Sum(effect => effect.PercentModify))
            .All(fraction => MathF.Abs(fraction) < 1), "percentModify is a fraction between -1 and 1");
        place.RequireDistinct(stats.Select(effect => effect.Stat), "stat");
        // An empty list is fine; a second multiplier fails even if both are valid.
        place.Require(gems is [] or [{ PercentModify: > 0, TargetGemId: >= GemType.Red and <= GemType.Purple }],
            "may have one gem multiplier, above 0 and for a colour");
        place.Require(points.Count == 0 || style == TableIds.FastBall, "GrantAp is only shown on the style without a requirement");
        // ReducePercent counts whole points, unlike the fractions in PercentModify: 1 and 100
        // pass, 0 and 101 fail.
        place.Require(runners.All(effect => Runners.Contains(effect.TargetRunner) && effect.ReducePercent is > 0 and <= Percent),
            "ReduceTakeBaseChance needs a runner and 1 to 100 whole points");
        place.RequireDistinct(runners.Select(effect => effect.TargetRunner), "runner");
    }

    /// <summary>
    /// Filters by the type named in each Any before unpacking, because Unpack throws on a message
    /// of another type.
    /// </summary>
    private static List<T> Unpack<T>(IEnumerable<Any> effects) where T : IMessage, new() =>
        [.. effects.Where(effect => effect.Is(new T().Descriptor)).Select(effect => effect.Unpack<T>())];
}
