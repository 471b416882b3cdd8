/*
 * Plain stored measurements with a dirty flag; the setters only store their value, so changing a
 * margin or a size does not raise IsDirty by itself.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The measurements of a <see cref="QuorScrollGridLayout"/> for one layout platform.</summary>
[Authored]
public sealed class ScrollGridLayoutData : IDataWithDirtyFlag
{
    public float MarginTop { get; set; }

    public float MarginBottom { get; set; }

    public float MarginLeft { get; set; }

    public float MarginRight { get; set; }

    public float HeaderHeight { get; set; }

    public float MarginAboveHeader { get; set; }

    public float MarginBelowHeader { get; set; }

    public float MinHorizontalSpacing { get; set; }

    public float VerticalSpacing { get; set; }

    /// <summary>
    /// The single argument fills both X and Y, so an entry starts as 200 by 200.
    /// </summary>
    public Vector2 EntrySize { get; set; } = new(200);

    public bool IsDirty { get; set; }
}
