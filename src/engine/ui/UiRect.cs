using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>
/// A transform with a rectangle that hangs on anchors in its parent's rectangle. Y points up. Without a parent it hangs in the
/// logical screen, whose bottom-left corner is the origin of the UI's world.
/// </summary>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Half = new(0.5f);

    private float _z;

    internal UiRect()
    {
    }

    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Half;

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Half;

    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Half;

    /// <summary>The size beyond the distance between the anchors; the plain size while they coincide.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); } = new(100);

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, _z);
        set
        {
            _z = value.Z;
            AnchoredPosition = value.Xy();
            Invalidate();
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _z);
        set => AnchoredPosition3D = value - AnchorPoint.WithZ();
    }

    /// <summary>The bottom-left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in this object's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The actual size. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The upright box around the rectangle on the logical screen.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return Rect.Between(
                Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3])).Xy(),
                Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3])).Xy());
        }
    }

    /// <summary>Whether this rectangle waits in the layout queue.</summary>
    internal bool IsLayoutQueued { get; set; }

    private Rect ParentRect => Parent switch
    {
        UiRect parent => parent.Rect,
        null => Screen.Bounds,
        _ => default,
    };

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.PointAt(AnchorMin + ((AnchorMax - AnchorMin) * Pivot));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new Vector3(Rect.Left, Rect.Bottom, 0));
        corners[1] = TransformPoint(new Vector3(Rect.Left, Rect.Top, 0));
        corners[2] = TransformPoint(new Vector3(Rect.Right, Rect.Top, 0));
        corners[3] = TransformPoint(new Vector3(Rect.Right, Rect.Bottom, 0));
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) => InverseTransformPoint(screenPoint.WithZ()).Xy();

    internal override Transform Copy() => new UiRect
    {
        AnchorMin = AnchorMin,
        AnchorMax = AnchorMax,
        Pivot = Pivot,
        SizeDelta = SizeDelta,
        AnchoredPosition3D = AnchoredPosition3D,
        LocalRotation = LocalRotation,
        LocalScale = LocalScale,
    };

    internal override void OnActivityChanged() => Layout.Invalidate(this);

    private protected override void OnChildrenChanged() => Layout.Invalidate(this);

    private protected override void OnParentChanged() => RefreshRect();

    private protected override Placement CapturePlacement() => base.CapturePlacement() with { Size = Size };

    private protected override void RestorePlacement(Placement placement)
    {
        Size = placement.Size;
        base.RestorePlacement(placement);
    }

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            RefreshRect();
        }
    }

    private void RefreshRect()
    {
        Invalidate();
        var size = AnchorSpan + SizeDelta;
        var previous = Rect;
        Rect = new Rect(-size * Pivot, size);
        if (Rect == previous)
        {
            return;
        }

        Layout.Invalidate(this);
        foreach (var child in Children)
        {
            (child as UiRect)?.RefreshRect();
        }
    }
}
