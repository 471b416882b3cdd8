using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A button of a mocked-up window; all its labels show the same text.</summary>
public sealed class UIPopupButtonIdentifier : UIPopupElementIdentifier
{
    private List<Label>? _buttonLabels;

    public string ButtonText { get; private set; } = string.Empty;

    private List<Label> ButtonLabels => _buttonLabels ??= GetAllInChildren<Label>(includeInactive: true);

    public void SetButtonLabel(string text)
    {
        ButtonText = text;
        ButtonLabels.ForEach(label => label.Text = text);
    }
}
