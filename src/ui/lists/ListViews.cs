using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Each kind of list as a piece for templates. It fills its parent until it is placed otherwise, and clips its items.</summary>
public static class ListViews
{
    public static QuorScroller Recycling(string name, Axis axis = Axis.Vertical, float spacing = 0f, Insets padding = default) =>
        Window(name, new ScrollView { Content = SceneObject.Ui("Content").UiRect }).Add(new QuorScroller
        {
            scrollDirection = axis == Axis.Vertical
                ? QuorScroller.ScrollDirectionEnum.Vertical
                : QuorScroller.ScrollDirectionEnum.Horizontal,
            spacing = spacing,
            padding = padding,
        });

    public static ScrollSnapTemplate Snapping(string name, Axis axis = Axis.Vertical, float spacing = 0f, Insets padding = default) =>
        Recycling(name, axis, spacing, padding).SceneObject.Add<ScrollSnapTemplate>();

    /// <summary>A horizontal snap list in which every card can rest in the middle.</summary>
    public static ScrollSnapTemplate Carousel(string name, float spacing = 0f, Insets padding = default) =>
        Snapping(name, Axis.Horizontal, spacing, padding).Also(list => list.CentersEnds = true);

    /// <summary>Scrolls ready-made content, which must have its own length, from the top or from the left.</summary>
    public static QuorScrollRect Gliding(string name, SceneNode content, Axis axis = Axis.Vertical)
    {
        var isVertical = axis == Axis.Vertical;
        content.At(isVertical ? Anchor.Top : Anchor.Left);
        return Window(name, new QuorScrollRect { Content = content.UiRect, Vertical = isVertical, Horizontal = !isVertical })
            .Require<QuorScrollRect>();
    }

    /// <summary>A scroll view with a <see cref="QuorScrollGridLayout"/> on its content.</summary>
    public static SceneObject SectionedGrid(string name, Vector2 entrySize, out QuorScrollGridLayout grid)
    {
        var view = new ScrollView { Content = SceneObject.Ui("Content").UiRect };
        grid = view.Content.SceneObject.Add(new QuorScrollGridLayout { ScrollRect = view, EntrySize = entrySize });
        return Window(name, view);
    }

    /// <summary>The clear surface lets a drag begin in the gaps between items.</summary>
    private static SceneObject Window(string name, ScrollView view) =>
        SceneObject.Ui(name).Stretched().With(new Solid { Color = Color.Clear }, new Mask(), view).Containing(view.Content);
}
