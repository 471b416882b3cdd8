using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Shares a scroll view's rectangle between its viewport and the scrollbars that are needed.</summary>
internal static class ScrollRectLayout
{
    /// <summary>Only when viewport and scrollbars are all its direct children.</summary>
    public static bool AppliesTo(QuorScrollRect view) =>
        (view.HorizontalScrollbarStyle.SharesRoom || view.VerticalScrollbarStyle.SharesRoom)
        && view.Viewport?.Parent == view.Transform && IsChild(view, view.HorizontalScrollbar) && IsChild(view, view.VerticalScrollbar);

    public static void FitViewport(QuorScrollRect view)
    {
        // Room given to one bar can make the other one necessary, so the question is asked until the answer holds.
        var taken = Vector2.Zero;
        for (Vector2? tried = null; tried != taken; taken = Vector2.Max(taken, RoomForBars(view)))
        {
            tried = taken;
            view.Viewport?.Stretched(new Insets(0f, 0f, taken.X, taken.Y));
            Layout.Rebuild(view.Content);
        }
    }

    /// <summary>Keeps each bar out of the other's corner.</summary>
    public static void FitScrollbars(QuorScrollRect view)
    {
        var taken = RoomForBars(view);
        if (view.VerticalScrollbarStyle.SharesRoom && view.HorizontalScrollbar?.UiRect is { } across)
        {
            Span(across, Axis.Horizontal, 0f, taken.X);
        }

        if (view.HorizontalScrollbarStyle.SharesRoom && view.VerticalScrollbar?.UiRect is { } down)
        {
            Span(down, Axis.Vertical, taken.Y, 0f);
        }
    }

    private static bool IsChild(QuorScrollRect view, Scrollbar? bar) => bar is null || bar.Transform.Parent == view.Transform;

    private static Vector2 RoomForBars(QuorScrollRect view) => new(
        view.vScrollingNeeded ? Room(view.VerticalScrollbar, view.VerticalScrollbarStyle, Axis.Horizontal) : 0f,
        view.hScrollingNeeded ? Room(view.HorizontalScrollbar, view.HorizontalScrollbarStyle, Axis.Vertical) : 0f);

    private static float Room(Scrollbar? bar, ScrollbarStyle style, Axis across) =>
        bar is not null && style.SharesRoom ? bar.UiRect.Size.Along(across) + style.Spacing : 0f;

    private static void Span(UiRect bar, Axis axis, float lowMargin, float highMargin)
    {
        (bar.AnchorMin, bar.AnchorMax) = (bar.AnchorMin.WithAxis(axis, 0f), bar.AnchorMax.WithAxis(axis, 1f));
        bar.SetOffsets(bar.OffsetMin.WithAxis(axis, lowMargin), bar.OffsetMax.WithAxis(axis, -highMargin));
    }
}
