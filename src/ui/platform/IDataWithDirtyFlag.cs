namespace QuorVale.UI;

/// <summary>A record of one layout platform's values for a component.</summary>
public interface IDataWithDirtyFlag
{
    /// <summary>It was written, and has yet to be applied to its component.</summary>
    bool IsDirty { get; set; }
}
