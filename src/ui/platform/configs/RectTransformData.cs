using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A rectangle's anchors, size and pivot for one layout platform.</summary>
[Authored]
public sealed class RectTransformData : TransformData
{
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100);

    public Vector2 Pivot { get; set; } = Anchor.Center;
}
