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

    // The arguments are kept for a change of language: written again without them, a text such as "{0} points" would show its
    // placeholder to the player.
    public void OnLanguageChanged(string language) => Write(_arguments);

    protected override void OnEnable()
    {
        ServiceLocator.Get<LanguageChangedSignal>().AddListener(OnLanguageChanged);

        // Listening again from each enabling, and catching up on a change missed meanwhile: a text hidden once would otherwise stay
        // in the language it was first written in.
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
