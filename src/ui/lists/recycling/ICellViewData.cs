using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>An item of a <see cref="QuorUITemplate{T}"/>: it knows which cell shows it and how long that is.</summary>
public interface ICellViewData
{
    /// <summary>The length along the list, whichever way that runs.</summary>
    float Height { get; set; }

    /// <summary>It carries a <see cref="CellView"/> on its root.</summary>
    SceneObject Template { get; set; }
}
