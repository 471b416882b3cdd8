/*
 * Shows an amount by filling that many segments from the first on. SetCapacity has to run first,
 * since the other methods work on the list that it fills. The animated route changes one segment
 * after another and ends in SetPointAmount, which settles them all.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Abilities;

/// <summary>Shows points as a row of segments.</summary>
public sealed class AbilityAPBarUI : Behaviour
{
    private readonly List<AbilityAPBarItemUI> _pointItemUIList = [];

    /// <summary>The first segment, inside the layout that arranges them all.</summary>
    public required AbilityAPBarItemUI PointUiItemTemplateRef { get; init; }

    public float FillOnePointAnimationDuration { get; init; } = 0.3f;

    public int CurrentPoint { get; private set; }

    public void SetCapacity(int capacity) => _pointItemUIList.ShowCopies(PointUiItemTemplateRef, capacity);

    public void SetPointAmount(int amount)
    {
        CurrentPoint = amount;
        foreach (var (index, segment) in _pointItemUIList.Index())
        {
            segment.SetActiveFill(index < amount);
        }
    }

    public async Task SetPointAmountWithAnimation(int amount)
    {
        // Keeps the indexes within the row, and at most one loop runs: with 5 segments, 2 to 7
        // fills indexes 2, 3 and 4, while 4 to 1 empties 3, 2 and 1.
        var (from, to) = (Math.Clamp(CurrentPoint, 0, _pointItemUIList.Count), Math.Clamp(amount, 0, _pointItemUIList.Count));
        for (var index = from; index < to; index++)
        {
            await _pointItemUIList[index].FillWithAnimation(0, 1, FillOnePointAnimationDuration);
        }

        for (var index = from - 1; index >= to; index--)
        {
            await _pointItemUIList[index].FillWithAnimation(1, 0, FillOnePointAnimationDuration);
        }

        // CurrentPoint changes only here, so it holds the old amount while the animation plays.
        SetPointAmount(amount);
    }
}
