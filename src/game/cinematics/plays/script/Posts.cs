/*
 * Answers where each fielder, runner and umpire stands and how a fielder idles, by switching over
 * positions and bases to the places in Park. PlayScript casts its figures at these places, and
 * BattedBall measures the fielder's run from them. The extension methods at the end do small sums
 * on points for the plays.
 */
using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>Where everybody belongs in the park.</summary>
public static class Posts
{
    /// <summary>
    /// Converted once, when the class is first used; PlayScript.WithDefence goes through it to fill
    /// the posts that a play left idle.
    /// </summary>
    public static IReadOnlyList<CharacterPosition> Fielders { get; } =
        [.. FieldPhaseTimelineRunner.IdleFielderList.Select(FieldPositions.ConvertCharacterEnum)];

    /// <summary>
    /// Home is left out because its runner is the batter, who stands in the box and takes no lead.
    /// </summary>
    public static IReadOnlyList<FieldBase> Bags { get; } = [FieldBase.Base1, FieldBase.Base2, FieldBase.Base3];

    /// <summary>
    /// Any position not named here, not just centre field, gets the centre fielder's place.
    /// </summary>
    public static Vector3 Of(CharacterPosition fielder) => fielder switch
    {
        CharacterPosition.Pitcher => Park.Mound,
        CharacterPosition.Catcher => Park.Catcher,
        CharacterPosition.FirstBase => Park.FirstBaseman,
        CharacterPosition.SecondBase => Park.SecondBaseman,
        CharacterPosition.ShortStop => Park.Shortstop,
        CharacterPosition.ThirdBase => Park.ThirdBaseman,
        CharacterPosition.LeftField => Park.LeftFielder,
        CharacterPosition.RightField => Park.RightFielder,
        _ => Park.CenterFielder,
    };

    /// <summary>
    /// The shortstop's value counts as second base, and whatever is not listed falls to home plate.
    /// </summary>
    public static Vector3 Of(FieldBase fieldBase) => fieldBase switch
    {
        FieldBase.Base1 => Park.FirstBase,
        FieldBase.Base2 or FieldBase.ShortStop => Park.SecondBase,
        FieldBase.Base3 => Park.ThirdBase,
        _ => Park.HomePlate,
    };

    /// <summary>Where a fielder takes a throw: a step beside the bag, out of the runner's way and not hiding him from the camera.</summary>
    public static Vector3 Covering(FieldBase fieldBase) =>
        Of(fieldBase) + new Vector3(fieldBase is FieldBase.BaseHome or FieldBase.Base3 ? 1 : -1, 0, 0.8f);

    /// <summary>
    /// The index is the distance from Base1, so Base1 gives 0 and Base3 gives 2 if the values run
    /// on without gaps. BaseUmpires must keep the same order.
    /// </summary>
    public static Vector3 OfUmpire(FieldBase fieldBase) =>
        fieldBase.IsOnBase() ? Park.BaseUmpires[fieldBase - FieldBase.Base1] : Park.PlateUmpire;

    public static Vector3 Dugout(bool isHome) => isHome ? Park.HomeDugout : Park.AwayDugout;

    public static CharacterPosition Coverer(FieldBase fieldBase) => FieldPositions.ConvertCharacterEnum(fieldBase.CoveringFielder());

    /// <summary>
    /// Both WithDefence and BattedBall.Chase take the waiting move from here, so a fielder idles
    /// alike whether or not the ball comes to him.
    /// </summary>
    public static Move IdleOf(CharacterPosition fielder) => fielder switch
    {
        CharacterPosition.Pitcher => FieldingMoves.PitcherIdle,
        CharacterPosition.Catcher => FieldingMoves.Crouch,
        _ => FieldingMoves.Idle,
    };

    /// <summary>The point that lies so many metres from one point in the direction of another.</summary>
    public static Vector3 Towards(this Vector3 from, Vector3 to, float metres) => from + (Vector3.Normalize(to - from) * metres);

    /// <summary>
    /// Returns a changed copy; X and Z stay, and the caller's point is untouched.
    /// </summary>
    public static Vector3 AtHeight(this Vector3 point, float height) => point with { Y = height };
}
