using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A cell of a <see cref="QuorScroller"/>. It is reused for other items, so filling it must set everything it shows.</summary>
public class QuorScrollerCellView : QuorBehaviour
{
    /// <summary>The kind of cell. Each template of a list needs its own, because parked cells are matched by it.</summary>
    public string cellIdentifier { get; set; } = string.Empty;

    /// <summary>The place among all laid-out cells; a looping list lays out each item several times.</summary>
    [Transient]
    public int cellIndex { get; internal set; }

    [Transient]
    public int dataIndex { get; internal set; }

    [Transient]
    public bool active { get; internal set; }

    public virtual void RefreshCellView()
    {
    }
}
