using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>
/// Finds the height at which the trainer hides nothing that the player is to read or touch. What the lesson lifts, points at or lets
/// the player move counts for far more than the rest of the screen; among equal heights, the one nearest the table's wins.
/// </summary>
public static class DialogPlacement
{
    /// <summary>How far apart the heights that are tried lie.</summary>
    private const float Step = 10;

    /// <summary>Kept free between the dialog and the screen's edge.</summary>
    private const float EdgeMargin = 8;

    /// <summary>Counted for a covered control that the lesson is about, against 1 for any other.</summary>
    private const int LessonWeight = 1000;

    /// <summary>A control as large as this share of the screen catches taps anywhere, and is not covered by anyone.</summary>
    private const float TapCatcherShare = 0.6f;

    public readonly record struct Obstacle(Rect Area, int Weight);

    /// <summary>A part of the dialog; a small one that may always find room, such as the prompt, may hide nothing at all.</summary>
    public readonly record struct Part(Rect Area, bool HidesNothing = false);

    /// <summary>
    /// The offset to use and what it hides, in weights: the current offset while no other hides less, else the one that hides least,
    /// nearest the preferred one.
    /// </summary>
    /// <param name="footprint">The dialog's parts at the current offset.</param>
    /// <param name="unitsPerOffset">How far the parts move on the screen for one unit of offset.</param>
    public static (float Offset, int Cost) Choose(
        float current, float preferred, IReadOnlyList<Part> footprint, float unitsPerOffset, IReadOnlyList<Obstacle> obstacles)
    {
        if (footprint.Count == 0 || unitsPerOffset <= 0)
        {
            return (current, 0);
        }

        var reach = footprint.Select(part => part.Area).Aggregate(Union);
        var screen = Screen.Bounds;
        var lowest = current - ((reach.Bottom - screen.Bottom - EdgeMargin) / unitsPerOffset);
        var highest = current + ((screen.Top - EdgeMargin - reach.Top) / unitsPerOffset);
        var best = (Offset: current, Cost: CostAt(current));
        if (best.Cost == 0)
        {
            return best;
        }

        var candidates = new List<float> { Math.Clamp(preferred, lowest, highest) };
        for (var offset = lowest; offset <= highest; offset += Step)
        {
            candidates.Add(offset);
        }

        foreach (var offset in candidates.OrderBy(offset => Math.Abs(offset - preferred)))
        {
            if (CostAt(offset) is var cost && cost < best.Cost)
            {
                best = (offset, cost);
            }
        }

        return best;

        int CostAt(float offset)
        {
            // Runs for every height and every obstacle each frame that the dialog stands on something, so it allocates nothing.
            var shift = (offset - current) * unitsPerOffset;
            var cost = 0;
            foreach (var obstacle in obstacles)
            {
                var weight = 0;
                foreach (var part in footprint)
                {
                    if (Covers(part.Area with { Y = part.Area.Y + shift }, obstacle.Area))
                    {
                        weight = part.HidesNothing ? LessonWeight : Math.Max(weight, obstacle.Weight);
                    }
                }

                cost += weight;
            }

            return cost;
        }
    }

    /// <summary>
    /// Every text and control in sight, outside the tutorial's own canvas, with the gems that the player may move and the marks that
    /// point at something.
    /// </summary>
    public static List<Obstacle> ObstaclesInSight(Transform tutorialCanvas)
    {
        var obstacles = new List<Obstacle>();
        var controls = new HashSet<Control>();
        var screenArea = Screen.Bounds.Width * Screen.Bounds.Height;
        foreach (var graphic in InFront(tutorialCanvas))
        {

            var weight = IsPartOfTheLesson(graphic) ? LessonWeight : 1;
            if (graphic is Label label)
            {
                if (!string.IsNullOrWhiteSpace(label.Text))
                {
                    obstacles.Add(new(TextArea(label), weight));
                }
            }
            else if (graphic.GetInParents<Control>() is { } control && controls.Add(control))
            {
                if (control.UiRect.WorldRect is var area && area.Width * area.Height < TapCatcherShare * screenArea)
                {
                    obstacles.Add(new(area, weight));
                }
            }
            else if (graphic.GetInParents<TutorialObjectEffect>() is not null)
            {
                obstacles.Add(new(graphic.UiRect.WorldRect, LessonWeight));
            }
        }

        obstacles.AddRange(MovableGems().Select(area => new Obstacle(area, LessonWeight)));
        return obstacles;
    }

    /// <summary>
    /// The graphics in sight outside the tutorial's canvas that stand in front of the topmost backdrop, such as a popup's: what is
    /// behind one can be neither read nor touched.
    /// </summary>
    public static List<Graphic> InFront(Transform tutorialCanvas)
    {
        var shown = UiTree.InSight().Where(graphic => !graphic.Transform.IsAtOrBelow(tutorialCanvas)).ToList();
        var screen = Screen.Bounds.Inset(1);
        var backdrop = shown.FindLastIndex(graphic => graphic.RaycastTarget && ContainsRect(graphic.UiRect.WorldRect, screen));
        return shown[(backdrop + 1)..];
    }

    /// <summary>The part of a label's rectangle that its text fills.</summary>
    public static Rect TextArea(Label label)
    {
        var box = label.UiRect.WorldRect;
        var own = label.UiRect.Size;
        var scale = new Vector2(own.X > 0 ? box.Width / own.X : 1, own.Y > 0 ? box.Height / own.Y : 1);
        var size = Vector2.Min(label.ShownSize * scale, box.Size);
        return new Rect(box.Min + ((box.Size - size) * label.Alignment), size);
    }

    /// <summary>Whether one rectangle hides some of the other, more than by touching it.</summary>
    public static bool Covers(Rect cover, Rect covered) => cover.Intersect(covered) is { Width: > 1, Height: > 1 };

    private static bool IsPartOfTheLesson(Graphic graphic) =>
        graphic.GetInParents<LiftedControl>() is not null || graphic.GetInParents<TutorialObjectEffect>() is not null;

    private static IEnumerable<Rect> MovableGems() =>
        CoreDependencyContext.TryGet<GemBoardViewInputFilter>(out var filter) && filter.IsAlive() && filter.AllowedCells is { } cells
            && CoreDependencyContext.TryGet<GemBoardView>(out var board) && board.IsAlive()
            ? board.Gems.Where(gem => cells.Contains(gem.PositionInGrid)).Select(gem => gem.DisplaySprite.UiRect.WorldRect)
            : [];

    private static bool ContainsRect(Rect outer, Rect inner) =>
        outer.Left <= inner.Left && outer.Bottom <= inner.Bottom && outer.Right >= inner.Right && outer.Top >= inner.Top;

    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
