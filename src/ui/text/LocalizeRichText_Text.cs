using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Fills the label on its object with the localised text of a key, or with the key when there is none.</summary>
public sealed class LocalizeRichText_Text : QuorBehaviour
{
    public string Key { get; set; } = string.Empty;

    public string MainKey => Key;

    public Label Text => Require<Label>();

    [QuorDependency]
    private ILocalizedTexts LocalizeManager { get => Injected(field); set; }

    public void SetText() => Text.Text = LocalizeManager.GetText(Key) ?? string.Empty;

    public void SetTextWithFormat(params object?[] args) => Text.Text = LocalizeManager.Format(Key, args) ?? string.Empty;

    public void SetKey(string value)
    {
        Key = value;
        SetText();
    }

    protected override void OnDependenciesReady() => SetText();
}
