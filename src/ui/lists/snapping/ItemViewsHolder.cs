using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>One item object of a <see cref="SnapListAdapter{THolder}"/>, and the index that it shows at present.</summary>
public class ItemViewsHolder
{
    public required UiRect Root { get; init; }

    public int ItemIndex { get; set; }

    /// <summary>Looks up, once, the components that showing an item needs.</summary>
    public virtual void CollectViews()
    {
    }
}
