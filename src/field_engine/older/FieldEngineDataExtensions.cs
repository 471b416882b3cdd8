/*
 * Chooses fielders from the pitching team's formation by speed, catching or chance, and turns
 * speeds into play times. The position lists become fielders through FielderAt, and Highest,
 * Lowest and Middle rank them by a stat taken from FinalStats. Those sorts are stable, so the
 * order of a list, or a Reverse before the sort, settles ties. Pairs go the same way, built from
 * neighbours on the field and ranked by summed speed. No pick is cached, so each call reads the
 * formation and stats anew.
 */
using System.ComponentModel;
using QuorVale.Runtime;
using static QuorVale.FieldEngine.CharacterPosition;
using Pair = (QuorVale.FieldEngine.CharacterModelState First, QuorVale.FieldEngine.CharacterModelState Second);

namespace QuorVale.FieldEngine;

/// <summary>
/// Picks fielders and times the play for the older concepts. Among equal fielders the earlier in the position lists is picked,
/// and among equal pairs the later, unless a picker says otherwise.
/// </summary>
public static class FieldEngineDataExtensions
{
    /// <summary>
    /// The order breaks ties: among level infielders the shortstop comes first and the third
    /// baseman last, so reordering changes who is picked.
    /// </summary>
    public static IReadOnlyList<CharacterPosition> InFieldPosition { get; } = [ShortStop, SecondBase, FirstBase, ThirdBase];
    public static IReadOnlyList<CharacterPosition> OutFieldPosition { get; } = [CenterField, LeftField, RightField];
    /// <summary>
    /// Must stay below the two lists it spreads, as static initialisers run in textual order. Ties
    /// across the whole field go to the infield first.
    /// </summary>
    public static IReadOnlyList<CharacterPosition> AllPosition { get; } = [.. InFieldPosition, .. OutFieldPosition];

    public static CharacterModelState FielderAt(this IFieldEngine engine, CharacterPosition position) =>
        engine.Data.CurrentPitchingTeam.TeamFormation[position];

    public static CharacterModelState GetRandomInfielder(this IFieldEngine engine) => engine.FielderAt(InFieldPosition.PickAny());

    public static CharacterModelState GetRandomOutfielder(this IFieldEngine engine) => engine.FielderAt(OutFieldPosition.PickAny());

    /// <summary>
    /// Home, like any base but second and third, falls to the first baseman.
    /// </summary>
    public static CharacterModelState GetFielderOnBase(this IFieldEngine engine, FieldBase fieldBase) => engine.FielderAt(fieldBase switch
    {
        FieldBase.Base3 => ThirdBase,
        FieldBase.Base2 => SecondBase,
        _ => FirstBase,
    });

    public static Pair CreatePairFielderByPosition(this IFieldEngine engine, CharacterPosition position1, CharacterPosition position2) =>
        (engine.FielderAt(position1), engine.FielderAt(position2));

    public static Pair GetHighestRunSpeedInfieldWithTwoCharacters(this IFieldEngine engine) => Fastest(InfieldPairs(engine));

    public static Pair GetLowestRunSpeedInfieldWithTwoCharacters(this IFieldEngine engine) => Slowest(InfieldPairs(engine));

    public static Pair GetMiddleRunSpeedInfieldWithTwoCharacters(this IFieldEngine engine)
    {
        var pairs = InfieldPairs(engine);
        // With summed speeds of 90, 110 and 90 from left to right, the slowest is the last pair
        // and the fastest the second, which leaves the first. When all are level, both picks are
        // the last pair, and First takes the leftmost of the other two.
        return pairs.Except([Slowest(pairs), Fastest(pairs)]).First();
    }

    /// <summary>
    /// Both outfield pairs contain the centre fielder, so left against right decides; when those
    /// are level, fastest and slowest are both the centre and right pair.
    /// </summary>
    public static Pair GetHighestRunSpeedOutfieldWithTwoCharacters(this IFieldEngine engine) => Fastest(OutfieldPairs(engine));

    public static Pair GetLowestRunSpeedOutfieldWithTwoCharacters(this IFieldEngine engine) => Slowest(OutfieldPairs(engine));

    /// <summary>The faster of a pair; the second when they are level.</summary>
    public static CharacterModelState GetHigerRunSpeedBetween2Character(this IFieldEngine engine, Pair targetOutfielders) =>
        Speed(targetOutfielders.First) > Speed(targetOutfielders.Second) ? targetOutfielders.First : targetOutfielders.Second;

    /// <summary>The best catcher of the infield; the later among equals.</summary>
    public static CharacterModelState GetHighestCatchingPowerInfield(this IFieldEngine engine) =>
        Highest(Infielders(engine).Reverse(), Catching);

    /// <summary>The best catcher of the rest of the infield; the later among equals.</summary>
    public static CharacterModelState GetHighestCatchingPowerInfield(this IFieldEngine engine, CharacterPosition exceptPosition) =>
        Enum.IsDefined(exceptPosition)
            ? Highest(InFieldPosition.Where(position => position != exceptPosition).Select(engine.FielderAt).Reverse(), Catching)
            : throw new InvalidEnumArgumentException(nameof(exceptPosition), (int)exceptPosition, typeof(CharacterPosition));

    public static CharacterModelState GetLowestCatchingPowerInfield(this IFieldEngine engine) => Lowest(Infielders(engine), Catching);

    /// <summary>
    /// The rank counts fielders, not distinct values: of 40, 40, 50 and 60 the second lowest is 40
    /// and the third 50.
    /// </summary>
    public static CharacterModelState Get2ndLowestCatchingPowerInfield(this IFieldEngine engine) =>
        Lowest(Infielders(engine), Catching, rank: 2);

    public static CharacterModelState Get3rdLowestCatchingPowerInfield(this IFieldEngine engine) =>
        Lowest(Infielders(engine), Catching, rank: 3);

    /// <summary>
    /// There is no Reverse here, unlike in the infield version, so the earlier outfielder wins a
    /// tie.
    /// </summary>
    public static CharacterModelState GetHighestCatchingPowerOutfield(this IFieldEngine engine) => Highest(Outfielders(engine), Catching);

    public static CharacterModelState GetLowestCatchingPowerOutfield(this IFieldEngine engine) => Lowest(Outfielders(engine), Catching);

    /// <summary>The outfielder who is neither the best nor the worst catcher; the later when there are two.</summary>
    public static CharacterModelState GetMiddleCatchingPowerOutfile(this IFieldEngine engine) => Middle(Outfielders(engine), Catching)[^1];

    public static CharacterModelState GetHighestCatchingPowerAllPostion(this IFieldEngine engine) => Highest(Fielders(engine), Catching);

    public static CharacterModelState GetLowestCatchingPowerAllPostion(this IFieldEngine engine) => Lowest(Fielders(engine), Catching);

    /// <summary>Any fielder but the best and the worst catcher.</summary>
    public static CharacterModelState GetMiddleCatchingPowerAllPostion(this IFieldEngine engine) =>
        Middle(Fielders(engine), Catching).PickAny();

    public static CharacterModelState GetHighestRunSpeedInfield(this IFieldEngine engine) => Highest(Infielders(engine), Speed);

    public static CharacterModelState GetLowestRunSpeedInfield(this IFieldEngine engine) => Lowest(Infielders(engine), Speed);

    public static CharacterModelState Get2ndLowestRunSpeedInfield(this IFieldEngine engine) => Lowest(Infielders(engine), Speed, rank: 2);

    public static CharacterModelState Get3rdLowestRunSpeedInfield(this IFieldEngine engine) => Lowest(Infielders(engine), Speed, rank: 3);

    public static CharacterModelState GetHighestRunSpeedOutfield(this IFieldEngine engine) => Highest(Outfielders(engine), Speed);

    public static CharacterModelState GetLowestRunSpeedOutfield(this IFieldEngine engine) => Lowest(Outfielders(engine), Speed);

    /// <summary>
    /// With all three level, the centre fielder is both lowest and highest, and the left fielder,
    /// first of the rest, is returned.
    /// </summary>
    public static CharacterModelState GetMiddleRunSpeedOutfield(this IFieldEngine engine) => Middle(Outfielders(engine), Speed)[0];

    public static BallPositionStatus GetBallPositionFromCharacter(this CharacterModelState fielder) => fielder.Position switch
    {
        LeftField or ShortStop or ThirdBase => BallPositionStatus.Left,
        RightField or SecondBase or FirstBase => BallPositionStatus.Right,
        _ => BallPositionStatus.Center,
    };

    /// <summary>
    /// The OR makes the order of the two irrelevant, and needs a separate bit for each position.
    /// Shortstop with second baseman matches neither side and counts as central, as do two
    /// outfielders.
    /// </summary>
    public static BallPositionStatus GetBallPositionFromTwoCharacters(
        this IFieldEngine engine, CharacterModelState first, CharacterModelState second) => (first.Position | second.Position) switch
        {
            ShortStop | ThirdBase => BallPositionStatus.Left,
            FirstBase | SecondBase => BallPositionStatus.Right,
            _ => BallPositionStatus.Center,
        };

    public static int GetFetchingBallTimeOfFielder(this IFieldEngine engine, CharacterModelState fielder) => Speed(fielder) switch
    {
        < 40 => 4,
        < 50 => 3,
        _ => 2,
    };

    /// <summary>
    /// The engine test must come first, since arms are tried in order. Below it a speed of 39 gives
    /// 3, 40 gives 2 and 80 gives 1.
    /// </summary>
    public static int GetPassingTimeOfFielder(this IFieldEngine engine, CharacterModelState fielder) => Speed(fielder) switch
    {
        _ when engine is FieldEngineConcept1_1 => FieldEngineConcept1_1.PassingTime,
        < 40 => 3,
        < 80 => 2,
        _ => 1,
    };

    public static int GetRunningTimeOfRunner(this IFieldEngine engine, CharacterModelState runner) => Speed(runner) switch
    {
        _ when engine is FieldEngineConcept1_1 => FieldEngineConcept1_1.RunningTime,
        < 30 => 14,
        < 40 => 13,
        < 45 => 12,
        < 50 => 10,
        < 55 => 9,
        < 60 => 8,
        _ => 7,
    };

    public static bool IsAbleToReachToTheFlyBallBeforeItFall(
        this IFieldEngine engine, BallFieldStatus ballFieldStatus, CharacterModelState fielder)
    {
        // Drawn before the area is looked at, so each call uses up one roll, even for a home run.
        // In the outer infield a speed of 55 reaches the ball on a 70 but not on a 71, and 54
        // fails on any roll.
        var roll = GameRandom.Range(1, 101);
        return ballFieldStatus switch
        {
            BallFieldStatus.Infield => roll <= 90 && Speed(fielder) >= 45,
            BallFieldStatus.OuterInfield => roll <= 70 && Speed(fielder) >= 55,
            BallFieldStatus.Outfield => roll <= 70 && Speed(fielder) >= 65,
            _ => false,
        };
    }

    public static FieldBase GetGoalBaseByNumberOfAdvanceBases(this IFieldEngine engine, FieldBase startBase, int numberOfAdvanceBases) =>
        startBase.Advance(numberOfAdvanceBases);

    private static int Speed(CharacterModelState baseballer) => baseballer.FinalStats.RunSpeed;

    private static int Catching(CharacterModelState baseballer) => baseballer.FinalStats.CatchingPower;

    private static IEnumerable<CharacterModelState> Infielders(IFieldEngine engine) => InFieldPosition.Select(engine.FielderAt);

    private static IEnumerable<CharacterModelState> Outfielders(IFieldEngine engine) => OutFieldPosition.Select(engine.FielderAt);

    private static IEnumerable<CharacterModelState> Fielders(IFieldEngine engine) => AllPosition.Select(engine.FielderAt);

    /// <summary>
    /// Listed as they stand from left to right, not in the order of InFieldPosition, because only
    /// adjacent positions may pair.
    /// </summary>
    private static Pair[] InfieldPairs(IFieldEngine engine) => Neighbours(engine, ThirdBase, ShortStop, SecondBase, FirstBase);

    private static Pair[] OutfieldPairs(IFieldEngine engine) => Neighbours(engine, LeftField, CenterField, RightField);

    /// <summary>
    /// Zips the row with itself shifted by one, so four positions give three pairs.
    /// </summary>
    private static Pair[] Neighbours(IFieldEngine engine, params CharacterPosition[] leftToRight) =>
        [.. leftToRight.Zip(leftToRight.Skip(1), engine.CreatePairFielderByPosition)];

    /// <summary>
    /// Reversed so that the stable sort puts the later of level pairs first.
    /// </summary>
    private static Pair Fastest(IEnumerable<Pair> pairs) => Highest(pairs.Reverse(), CombinedSpeed);

    private static Pair Slowest(IEnumerable<Pair> pairs) => Lowest(pairs.Reverse(), CombinedSpeed);

    private static int CombinedSpeed(Pair pair) => Speed(pair.First) + Speed(pair.Second);

    private static T Highest<T>(IEnumerable<T> candidates, Func<T, int> stat) => candidates.OrderByDescending(stat).First();

    /// <summary>
    /// The rank counts from 1; one beyond the number of candidates makes ElementAt throw.
    /// </summary>
    private static T Lowest<T>(IEnumerable<T> candidates, Func<T, int> stat, int rank = 1) => candidates.OrderBy(stat).ElementAt(rank - 1);

    /// <summary>
    /// Takes out one lowest and one highest, not everyone level with them: 40, 60, 60 leaves the
    /// second 60. If all are level, both are the same first candidate and only that one goes. The
    /// candidates are enumerated several times, so they must yield the same fielders each time.
    /// </summary>
    private static List<T> Middle<T>(IEnumerable<T> candidates, Func<T, int> stat) =>
        [.. candidates.Except([Lowest(candidates, stat), Highest(candidates, stat)])];
}
