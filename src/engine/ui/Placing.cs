using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The words with which a template places a piece in its parent. Y points up.</summary>
public static class Placing
{
    extension<T>(T node)
        where T : SceneNode
    {
        /// <summary>Pins the piece's own point of that name to the parent's, then shifts it.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => node.CenteredAt(anchor, x, y).Pivoted(anchor);

        /// <summary>Pins the piece's centre to a point of the parent, then shifts it.</summary>
        public T CenteredAt(Vector2 anchor, float x = 0, float y = 0)
        {
            var rect = node.UiRect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, Anchor.Center, new Vector2(x, y));
            return node;
        }

        public T Pivoted(Vector2 pivot) => node.Also(piece => piece.UiRect.Pivot = pivot);

        /// <summary>Fills the parent, less the margins.</summary>
        public T Stretched(Insets margins = default) => node.Spanning(Anchor.BottomLeft, Anchor.TopRight, margins);

        /// <summary>Fills the part of the parent between two fractions, less the margins.</summary>
        public T Spanning(Vector2 from, Vector2 to, Insets margins = default)
        {
            var rect = node.UiRect;
            (rect.AnchorMin, rect.AnchorMax) = (from, to);
            rect.SetOffsets(new Vector2(margins.Left, margins.Bottom), -new Vector2(margins.Right, margins.Top));
            return node;
        }

        /// <summary>A band across the parent, the given distance below its top.</summary>
        public T AcrossTop(float height, float below = 0, float sides = 0) =>
            node.Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(sides, below, sides, -below - height));

        /// <summary>A band across the parent, the given distance above its bottom.</summary>
        public T AcrossBottom(float height, float above = 0, float sides = 0) =>
            node.Pivoted(Anchor.Bottom).Spanning(Anchor.BottomLeft, Anchor.BottomRight, new Insets(sides, -above - height, sides, above));

        /// <summary>Fixes the size, also against what a label or a stack would ask of its own layout.</summary>
        public T Sized(float width, float height) => node.Wide(width).High(height);

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => Fix(node, Axis.Horizontal, width);

        public T High(float height) => Fix(node, Axis.Vertical, height);

        /// <summary>In a row: takes this share of the width that the fixed pieces leave.</summary>
        public T FillingWidth(float share = 1f) => node.Also(piece => piece.GetOrAdd<LayoutHint>().Width = new SizeWish(0, 0, share));

        /// <summary>Keeps the parent's layout from placing this piece, as a background or a badge needs.</summary>
        public T OutsideLayout() => node.Also(piece => piece.GetOrAdd<LayoutHint>().IgnoreLayout = true);

        /// <summary>Lets the pointer pass through every graphic of the piece.</summary>
        public T Untouchable() =>
            node.Also(piece => piece.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.RaycastTarget = false));
    }

    private static T Fix<T>(T node, Axis axis, float length)
        where T : SceneNode
    {
        node.UiRect.Size = node.UiRect.Size.WithAxis(axis, length);
        if (node.Get<ILayoutSource>() is not null)
        {
            node.GetOrAdd<LayoutHint>().Set(axis, new SizeWish(length, length, 0));
        }

        return node;
    }
}
