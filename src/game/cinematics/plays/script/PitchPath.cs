using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The way of a pitch from the pitcher's hand to the plate.</summary>
/// <param name="Kind">Fast, curve or sinker.</param>
/// <param name="Release">Where it leaves the hand.</param>
public sealed record PitchPath(BaseBallerStatus Kind, Vector3 Release)
{
    public static IReadOnlyList<BaseBallerStatus> Kinds { get; } =
        [BaseBallerStatus.PitcherFast, BaseBallerStatus.PitcherCurve, BaseBallerStatus.PitcherSinker];

    /// <summary>A style without a flight of its own looks like a fastball.</summary>
    public static BaseBallerStatus KindOf(string? styleId) =>
        PitcherStyleNameConcept1_2.KindOf(styleId) is not BaseBallerStatus.None and var kind ? kind : BaseBallerStatus.PitcherFast;

    /// <summary>Where a pitch crosses the plate as the batter sees it, in half sizes of the strike zone from its middle.</summary>
    public static Vector2 Crossing(BaseBallerStatus kind, bool isStrike) => (kind, isStrike) switch
    {
        (BaseBallerStatus.PitcherCurve, true) => new(-0.55f, -0.1f),
        (BaseBallerStatus.PitcherCurve, false) => new(1.55f, -0.4f),
        (BaseBallerStatus.PitcherSinker, true) => new(0.2f, -0.55f),
        (BaseBallerStatus.PitcherSinker, false) => new(-0.2f, -1.45f),
        (_, true) => new(-0.05f, 0.4f),
        _ => new(0.7f, 1.45f),
    };

    public static Vector3 InZone(Vector2 crossing) => Park.StrikeZone + (crossing * new Vector2(0.36f, 0.38f)).WithZ();

    /// <summary>The ball after a share of the way to the middle of the zone.</summary>
    public Vector3 At(float share)
    {
        var bulge = Kind switch
        {
            BaseBallerStatus.PitcherCurve => new Vector3(1.15f, 0.55f, 0),
            BaseBallerStatus.PitcherSinker => new Vector3(0.2f, 1.05f, 0),
            _ => new Vector3(0, 0.08f, 0),
        };

        // The cubic peaks after the middle, so the break comes late.
        return Vector3.Lerp(Release, Park.StrikeZone, share) + (bulge * (2.6f * share * (1 - (share * share))));
    }

    /// <summary>The same way up to one share, from where it veers off to end at a goal.</summary>
    public Vector3 At(float share, float veersFrom, Vector3 goal) =>
        At(share) + ((goal - Park.StrikeZone) * Scalar.InverseLerp(veersFrom, 1, share));
}
