namespace QuorVale.UI;

/// <summary>The parts of a mocked-up popup window.</summary>
public enum PopupElements
{
    TITLE,
    PICTURE,
    DESCRIPTION,
    EFFECTS,
    PRICETAG,
    BLUELABEL,
    GREENLABEL,
}
