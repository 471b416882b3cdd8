using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The camera's standard views of the park, framed for the strip between the scoreboard and the board.</summary>
public static class ParkShots
{
    /// <summary>From behind the plate, with the whole defence in sight. It looks through the catcher, who would hide the zone.</summary>
    public static CameraShot BatterView { get; } = new(new(0, 2.55f, -4.3f), new(0, 1.3f, 2), 57, NearClip: 3.25f);

    /// <summary>Over the pitcher's shoulder, through a long lens.</summary>
    public static CameraShot PitcherView { get; } = new(new(-2.3f, 2.1f, 21f), new(-0.2f, 0.75f, 0), 17.5f);

    /// <summary>The batter in the box, from in front of him.</summary>
    public static CameraShot BatterCloseUp { get; } = new(new(2.6f, 1.3f, 3.4f), new(-1, 1.1f, 0), 36);

    public static CameraShot PitcherCloseUp { get; } = new(new(1.4f, 1.5f, 5.6f), new(0, 1.3f, 10.8f), 34);

    /// <summary>All four bases, from high behind home plate.</summary>
    public static CameraShot Infield { get; } = new(new(0, 8.5f, -11), new(0, 0, 8.6f), 48);

    /// <summary>The whole park, from the roof.</summary>
    public static CameraShot Aerial { get; } = new(new(0, 14, -15), new(0, 0, 18), 60);

    /// <summary>A view from the home-plate side that has both points in the picture, as close as they allow.</summary>
    public static CameraShot Framing(Vector3 first, Vector3 second)
    {
        const float FieldOfView = 38, Closest = 9, DistancePerMetreApart = 1.35f, Backstop = -11;
        var middle = (first + second) / 2 + Vector3.UnitY * 0.8f;
        var back = Vector3.Normalize(new Vector3(-middle.X * 0.012f, 0.42f, -1));
        var position = middle + back * (Closest + Vector3.Distance(first, second) * DistancePerMetreApart);

        // The stands stop the camera from backing off any farther, so the lens widens instead.
        var inPark = position with { Z = MathF.Max(position.Z, Backstop), Y = MathF.Min(position.Y, 14) };
        var spread =
            MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * Vector3.Distance(position, middle) / Vector3.Distance(inPark, middle);
        return new CameraShot(inPark, middle, 2 * float.RadiansToDegrees(MathF.Atan(spread)));
    }
}
