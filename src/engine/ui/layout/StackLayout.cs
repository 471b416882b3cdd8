/*
 * Totals the children's wishes, then shares out the room along Direction and sizes each child
 * separately across it. Measure and Arrange both go through WishOf, so the size reported to a
 * parent rests on the same rules as the placement. Children are measured afresh on each pass, and
 * their current size counts only when they ask for nothing.
 */
namespace QuorVale.Runtime;

/// <summary>
/// Lines its children up, left to right or top to bottom. A child gets the size that its label, layout or hint asks for;
/// one that asks for nothing keeps the size it has.
/// </summary>
public class StackLayout : LayoutGroup
{
    public Axis Direction { get; set => Change(ref field, value); }

    /// <summary>May be negative, for an overlap.</summary>
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Every child fills the stack's breadth.</summary>
    public bool StretchChildren { get; set => Change(ref field, value); }

    /// <summary>Every child takes an equal share of the stack's length.</summary>
    public bool ExpandChildren { get; set => Change(ref field, value); }

    public override SizeWish Measure(Axis axis)
    {
        var total = Total(Members(), axis);
        return new SizeWish(total.Min + PaddingAlong(axis), total.Preferred + PaddingAlong(axis), SizeWish.Unset);
    }

    public override void Arrange(Axis axis)
    {
        if (axis == Direction)
        {
            ArrangeAlong(axis);
            return;
        }

        foreach (var child in Members())
        {
            var wish = WishOf(child, axis);
            // The minimum wins over the room: a wish of 50 to 200 gets 120 in a room of 120, but
            // 50 in a room of 30.
            var length = StretchChildren || wish.Flexible > 0 ? Room(axis) : MathF.Max(wish.Min, MathF.Min(wish.Preferred, Room(axis)));
            Place(child, axis, StartOf(axis, length), length);
        }
    }

    private void ArrangeAlong(Axis axis)
    {
        var members = Members();
        var total = Total(members, axis);
        var surplus = MathF.Max(0, Room(axis) - total.Preferred);
        // Places children between minimum (0) and preferred (1): totals of 100 and 200 in a room
        // of 150 give 0.5, so each gets half of its own difference.
        var comfort = surplus > 0 ? 1f : Scalar.InverseLerp(total.Min, total.Preferred, Room(axis));
        // Only room beyond the preferred total is shared: 100 spare over weights 1 and 3 adds 25
        // and 75.
        var perShare = total.Flexible > 0 ? surplus / total.Flexible : 0f;
        var start = StartOf(axis, float.Lerp(total.Min, total.Preferred, comfort) + (perShare * total.Flexible));
        foreach (var child in members)
        {
            var wish = WishOf(child, axis);
            var length = float.Lerp(wish.Min, wish.Preferred, comfort) + (wish.Flexible * perShare);
            Place(child, axis, start, length);
            start += length + Spacing;
        }
    }

    private SizeWish Total(List<UiRect> members, Axis axis)
    {
        // Gaps count towards both totals, so they keep their full size when children shrink.
        var gaps = axis == Direction ? Spacing * Math.Max(0, members.Count - 1) : 0f;
        var total = new SizeWish(gaps, gaps, 0);
        foreach (var child in members)
        {
            var wish = WishOf(child, axis);
            total = axis == Direction
                ? new SizeWish(total.Min + wish.Min, total.Preferred + wish.Preferred, total.Flexible + wish.Flexible)
                : new SizeWish(MathF.Max(total.Min, wish.Min), MathF.Max(total.Preferred, wish.Preferred), 0);
        }

        return total;
    }

    private SizeWish WishOf(UiRect child, Axis axis)
    {
        if (ExpandChildren && axis == Direction)
        {
            // With no base size, the room left after the gaps is split equally.
            return new SizeWish(0, 0, 1);
        }

        var wish = Layout.Measure(child, axis);
        // A flexible child starts from 0, since starting from its current size would feed the
        // share it was last given into the next pass.
        var unasked = wish.Flexible > 0 ? 0f : child.Size.Along(axis);
        return wish.Preferred < 0
            ? new SizeWish(unasked, unasked, MathF.Max(0, wish.Flexible))
            : new SizeWish(MathF.Max(0, wish.Min), wish.Preferred, MathF.Max(0, wish.Flexible));
    }
}
