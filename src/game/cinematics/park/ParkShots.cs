using System.Numerics;
using QuorVale.Game.Hud;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The camera's standard views of the park, framed for the strip between the scoreboard and the board.</summary>
public static class ParkShots
{
    /// <summary>Pixels between the edge of what is to be in or out of the picture and what it holds.</summary>
    private const float Margin = 8;

    private const float TiltStep = 0.25f;
    private const float MostTilt = 25;

    /// <summary>The top of a standing baseballer's cap.</summary>
    private const float HeadHeight = 1.95f;

    /// <summary>The two who stand behind the plate, between a camera there and the field.</summary>
    private static readonly Vector3[] BehindThePlate = [Park.Catcher, Park.PlateUmpire];

    /// <summary>From behind the plate, with the whole defence in sight. It looks through the catcher, who would hide the zone.</summary>
    public static CameraShot BatterView { get; } = new(new(0, 2.55f, -4.3f), new(0, 1.3f, 2), 57, NearClip: 3.25f);

    /// <summary>Over the pitcher's shoulder, through a long lens.</summary>
    public static CameraShot PitcherView { get; } = new(new(-2.3f, 2.1f, 21f), new(-0.2f, 0.75f, 0), 17.5f);

    /// <summary>The batter in the box, from in front of him.</summary>
    public static CameraShot BatterCloseUp { get; } = new(new(2.6f, 1.3f, 3.4f), new(-1, 1.1f, 0), 36);

    public static CameraShot PitcherCloseUp { get; } = new(new(1.4f, 1.5f, 5.6f), new(0, 1.3f, 10.8f), 34);

    /// <summary>All four bases, from high behind home plate.</summary>
    public static CameraShot Infield { get; } = ClearOfThePlate(
        new(new(0, 8.5f, -11), new(0, 0, 8.6f), 48), [Vector3.Zero, Park.FirstBase, Park.SecondBase, Park.ThirdBase]);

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
        return ClearOfThePlate(new CameraShot(inPark, middle, 2 * float.RadiansToDegrees(MathF.Atan(spread))), [first, second]);
    }

    /// <summary>
    /// Tilts a view from behind the plate so that the catcher and the plate umpire stand either wholly in the part of the picture that
    /// the HUD leaves free or wholly under the HUD, and never half hidden behind the gem cards. It tilts up, over their heads, as far as
    /// the points that are to be kept stay in the free part, and otherwise down, until their feet are in it too.
    /// </summary>
    public static CameraShot ClearOfThePlate(CameraShot shot, Vector3[] kept)
    {
        // A point stays in the free part, or, if the view left it lower already, no lower than it was.
        var lowest = kept.Select(point => MathF.Max(HudLayout.GemCardsTop - Margin, FromTop(shot, point))).ToArray();
        if (IsClearOfThePlate(shot, kept, lowest, isTiltedDown: false) || IsClearOfThePlate(shot, kept, lowest, isTiltedDown: true))
        {
            return shot;
        }

        for (var degrees = TiltStep; degrees <= MostTilt; degrees += TiltStep)
        {
            foreach (var isTiltedDown in (bool[])[false, true])
            {
                var tilted = Tilted(shot, isTiltedDown ? degrees : -degrees);
                if (IsClearOfThePlate(tilted, kept, lowest, isTiltedDown))
                {
                    return tilted;
                }
            }
        }

        return shot;
    }

    /// <summary>Over their heads, or with their feet in the free part; and the points to be kept in the picture either way.</summary>
    private static bool IsClearOfThePlate(CameraShot shot, Vector3[] kept, float[] lowest, bool isTiltedDown)
    {
        for (var i = 0; i < kept.Length; i++)
        {
            if (FromTop(shot, kept[i]) is var place && (place < 0 || place > lowest[i]))
            {
                return false;
            }
        }

        foreach (var stand in BehindThePlate)
        {
            var isClear = isTiltedDown
                ? FromTop(shot, stand) <= HudLayout.GemCardsTop - Margin
                : FromTop(shot, stand + (Vector3.UnitY * HeadHeight)) >= GameScene.FieldHeight + Margin;
            if (!isClear)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How far down the screen a point appears in the picture of a shot; infinitely far when it is behind the lens.</summary>
    private static float FromTop(CameraShot shot, Vector3 point)
    {
        var ahead = Vector3.Normalize(shot.Target - shot.Position);
        var up = Vector3.Normalize(Vector3.Cross(Vector3.Cross(ahead, Vector3.UnitY), ahead));
        var (toPoint, lens) = (point - shot.Position, MathF.Tan(float.DegreesToRadians(shot.FieldOfView / 2)));
        var depth = Vector3.Dot(toPoint, ahead);
        return depth < shot.NearClip
            ? float.PositiveInfinity
            : (1 - (Vector3.Dot(toPoint, up) / depth / lens)) / 2 * BallparkTemplate.PictureHeight;
    }

    /// <summary>The same camera turned down by so many degrees, or up by a negative number.</summary>
    private static CameraShot Tilted(CameraShot shot, float degrees)
    {
        var ahead = shot.Target - shot.Position;
        var level = new Vector2(ahead.X, ahead.Z).Length();
        var depression = MathF.Atan2(-ahead.Y, level) + float.DegreesToRadians(degrees);
        return shot with { Target = shot.Target with { Y = shot.Position.Y - (level * MathF.Tan(depression)) } };
    }
}
