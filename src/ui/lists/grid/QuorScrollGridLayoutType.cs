namespace QuorVale.UI;

/// <summary>How a section arranges its entries.</summary>
public enum QuorScrollGridLayoutType
{
    /// <summary>In as many columns as fit.</summary>
    Grid,

    /// <summary>As rows of the full width.</summary>
    Vertical,
}
