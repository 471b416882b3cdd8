using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Tells a <see cref="UIPopupWindowIdentifier"/> above it which part of the window this object is.</summary>
public class UIPopupElementIdentifier : Behaviour
{
    public PopupElements Element { get; set; }
}
