using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Where the chance wheel stops, in degrees. Chances are in percent.</summary>
public static class WheelAngles
{
    public const float FullTurn = 360;

    private const float DegreesPerPercent = FullTurn / 100;

    /// <summary>Anywhere in the multiplier's slice; in the first when it has none.</summary>
    public static float GetAngleOfWheel(float multiple, IReadOnlyList<(float Multiple, int Chance)> wheel)
    {
        var index = wheel.Index().FirstOrDefault(slice => slice.Item.Multiple == multiple).Index;
        var before = wheel.Take(index).Sum(slice => slice.Chance);
        return Cosmetic.Range(before, before + wheel[index].Chance) * DegreesPerPercent;
    }

    /// <summary>The angle at which a turn from one angle to another ends when it goes the short way round.</summary>
    public static float ShortWay(float from, float to) => from + MathF.IEEERemainder(to - from, FullTurn);

    /// <summary>
    /// The middle, to a whole percent, of the slice that holds the angle strictly inside it; an angle on a boundary between slices
    /// is held by none, and the walk ends past the last slice.
    /// </summary>
    public static float GetMiddlePartOfWheel(float angle, IReadOnlyList<(float Multiple, int Chance)> wheel)
    {
        var percent = (angle > FullTurn ? angle - FullTurn : angle) / DegreesPerPercent;
        var sum = 0;
        foreach (var (_, chance) in wheel)
        {
            if (percent > sum && percent < sum + chance)
            {
                return (sum + (chance / 2)) * DegreesPerPercent;
            }

            sum += chance;
        }

        return sum * DegreesPerPercent;
    }
}
