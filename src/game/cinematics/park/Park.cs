using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>
/// The ballpark's landmarks, in metres from home plate: +z runs to centre field and +x to the first-base side.
/// The park is a little over half life size, so that the figures read from afar and plays are brisk.
/// </summary>
public static class Park
{
    public const float BaseDistance = 16;
    public const float MoundRadius = 2.3f;
    public const float MoundHeight = 0.22f;
    public const float WallHeight = 2.8f;
    public const float FoulBearing = 45;

    /// <summary>How far from the mound the infield's dirt reaches.</summary>
    public const float InfieldRadius = 16.5f;

    /// <summary>A batter stands side-on, facing the plate.</summary>
    public const float BatterHeading = 90;

    public static Vector3 HomePlate => Vector3.Zero;

    public static Vector3 FirstBase { get; } = At(FoulBearing, BaseDistance);

    public static Vector3 ThirdBase { get; } = At(-FoulBearing, BaseDistance);

    public static Vector3 SecondBase { get; } = FirstBase + ThirdBase;

    public static Vector3 Mound { get; } = new(0, MoundHeight, 10.8f);

    public static Vector3 BattersBox { get; } = new(-1.05f, 0, 0);

    /// <summary>The middle of the strike zone, where the bat of a swing meets the ball.</summary>
    public static Vector3 StrikeZone { get; } = new(0, 0.72f, 0.15f);

    public static Vector3 Catcher { get; } = new(0, 0, -2.2f);

    public static Vector3 PlateUmpire { get; } = new(0.8f, 0, -3.4f);

    public static Vector3 FirstBaseman { get; } = new(9, 0, 14.6f);

    public static Vector3 SecondBaseman { get; } = new(5.4f, 0, 21.5f);

    public static Vector3 Shortstop { get; } = new(-5.4f, 0, 21.5f);

    public static Vector3 ThirdBaseman { get; } = new(-9, 0, 14.6f);

    public static Vector3 LeftFielder { get; } = At(-24, 37);

    public static Vector3 CenterFielder { get; } = At(4, 41);

    public static Vector3 RightFielder { get; } = At(24, 37);

    /// <summary>Where the umpires of first, second and third base stand.</summary>
    public static IReadOnlyList<Vector3> BaseUmpires { get; } = [new(14.6f, 0, 12.4f), new(-2.4f, 0, 26), new(-14.6f, 0, 12.4f)];

    public static Vector3 HomeDugout { get; } = new(-14.2f, 0, 3.4f);

    public static Vector3 AwayDugout { get; } = new(14.2f, 0, 3.4f);

    public static Vector3 OnDeckCircle { get; } = new(-6.4f, 0, -1.6f);

    /// <summary>The point on the ground at degrees to the right of centre field, and a distance from home.</summary>
    public static Vector3 At(float bearing, float distance) => RoundShapes.Direction(float.DegreesToRadians(bearing), 0) * distance;

    /// <summary>The foot of the outfield wall at a bearing between the foul lines.</summary>
    public static Vector3 Wall(float bearing) => At(bearing, 52 - 8 * MathF.Pow(bearing / FoulBearing, 2));
}
