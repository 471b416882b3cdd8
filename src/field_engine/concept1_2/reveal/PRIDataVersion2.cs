/*
 * Rates a pitch by the distance between the positions of the current and the last style, moving
 * the inherited index one step at a time between MIN and MAX. The engine calls Calculate first and
 * then reads Amount.
 */
namespace QuorVale.FieldEngine;

/// <summary>Reveals more when the pitcher repeats a style, and less when he jumps across his list of styles.</summary>
public sealed class PRIDataVersion2 : PRIData
{
    public int Amount
    {
        get
        {
            // Reading also stores the floor, so an unrated 0 becomes 1 and a later Increase gives
            // 2.
            if (Index <= 0)
            {
                Index = MIN;
            }

            return Math.Min(Index, MAX);
        }
    }

    public void Increase()
    {
        if (Index < MAX)
        {
            Index++;
        }
    }

    public void Reduce()
    {
        if (Index > MIN)
        {
            Index--;
        }
    }

    public void Calculate(IReadOnlyDictionary<string, int> listPitchingStyles, string? current, string? last)
    {
        if (string.IsNullOrEmpty(current))
        {
            return;
        }

        if (string.IsNullOrEmpty(last))
        {
            Reset();
            return;
        }

        if (!listPitchingStyles.TryGetValue(current, out var position) || !listPitchingStyles.TryGetValue(last, out var lastPosition))
        {
            return;
        }

        // Positions 2 and 2 raise the index, 1 and 3 lower it, and neighbours such as 1 and 2
        // leave it alone.
        if (position == lastPosition)
        {
            Increase();
        }
        else if (Math.Abs(position - lastPosition) > 1)
        {
            Reduce();
        }
    }
}
