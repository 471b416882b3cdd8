using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Writes the text of its key into the label beside it, in whichever language is current.</summary>
public class LocalizeText : Behaviour
{
    private bool _isWritten;

    public string MainKey { get; set; } = "";

    public Label Text => Require<Label>();

    public void SetText() => Write(null);

    public void SetTextWithFormat(params object?[] args) => Write(args ?? throw new ArgumentNullException(nameof(args)));

    public void SetKey(string value)
    {
        MainKey = value;
        SetText();
    }

    /// <summary>Written again without arguments: they are not kept.</summary>
    public void OnLanguageChanged(string language) => SetText();

    /// <summary>Follows the language from here until it is first disabled.</summary>
    protected override void OnCreate() => ServiceLocator.Get<LanguageChangedSignal>().AddListener(OnLanguageChanged);

    protected override void OnStart()
    {
        if (!_isWritten)
        {
            SetText();
        }
    }

    protected override void OnDisable() => ServiceLocator.Get<LanguageChangedSignal>().RemoveListener(OnLanguageChanged);

    private void Write(object?[]? arguments)
    {
        _isWritten = true;
        Text.Text = (arguments is null ? Localize.GetText(MainKey) : Localize.Format(MainKey, arguments)) ?? "";
    }
}

/// <summary>For text that stands in the world. The engine draws that with a label too.</summary>
public sealed class LocalizeMeshText : LocalizeText;

/// <summary>For a label with markup.</summary>
public sealed class LocalizeRichText_Text : LocalizeText;
