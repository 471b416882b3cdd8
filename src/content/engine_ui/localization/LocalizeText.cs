using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Writes the text of its key into the label beside it, in whichever language is current.</summary>
public class LocalizeText : Behaviour
{
    private object?[]? _arguments;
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

    public void OnLanguageChanged(string language) => Write(_arguments);

    protected override void OnEnable()
    {
        ServiceLocator.Get<LanguageChangedSignal>().AddListener(OnLanguageChanged);

        // The language may have changed while it was not listening.
        if (_isWritten)
        {
            Write(_arguments);
        }
    }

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
        (_arguments, _isWritten) = (arguments, true);
        Text.Text = (arguments is null ? Localize.GetText(MainKey) : Localize.Format(MainKey, arguments)) ?? "";
    }
}

/// <summary>For text that stands in the world. The engine draws that with a label too.</summary>
public sealed class LocalizeMeshText : LocalizeText;

/// <summary>For a label with markup.</summary>
public sealed class LocalizeRichText_Text : LocalizeText;
