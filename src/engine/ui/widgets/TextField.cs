using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>What a text field accepts as typed, and whether it shows it.</summary>
public enum TextContent
{
    Any,
    WholeNumber,
    DecimalNumber,
    LettersAndDigits,
    EmailAddress,

    /// <summary>Anything, shown as one mark per character.</summary>
    Password,

    /// <summary>Digits, shown as one mark per character.</summary>
    Pin,
}

/// <summary>The on-screen keyboard that a field would ask a touch screen for.</summary>
public enum KeyboardLayout
{
    Text,
    Number,
    Email,
    Address,
    Phone,
}

/// <summary>
/// One line of text that the player types. It takes the keyboard when pressed, and refuses what its typeface cannot show.
/// </summary>
public sealed class TextField : Control
{
    private const double BlinkSeconds = 1.0;
    private const char HiddenMark = '*';
    private const string EmailSymbols = "@.!#$%&'*+-/=?^_`{|}~";

    [Authored]
    private string _text = string.Empty;
    private int _caret;
    private double _caretMovedAt;

    public required Label Label { get; set; }

    /// <summary>A child of the label; the field moves and blinks it.</summary>
    public required Graphic Caret { get; init; }

    /// <summary>Active while the field is empty.</summary>
    public SceneNode? Placeholder { get; init; }

    /// <summary>0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Typing that the content does not allow is refused; text set by code is kept as given.</summary>
    public TextContent ContentType
    {
        get;
        set
        {
            field = value;
            if (Label is not null)
            {
                Label.Text = Shown(_text);
            }
        }
    }

    /// <summary>
    /// Kept for a device with an on-screen keyboard. The desktop types on its own keyboard, so nothing here reads it.
    /// </summary>
    public KeyboardLayout KeyboardType { get; set; }

    public Callbacks<string> ValueChanged { get; } = new();

    /// <summary>Raised by the Enter key.</summary>
    public Callbacks<string> Submitted { get; } = new();

    /// <summary>Raised when the field gives up the keyboard.</summary>
    public Callbacks<string> EditEnded { get; } = new();

    public bool IsFocused => Input.Focused == this;

    public string Text
    {
        get => _text;
        set => Edit(value, value.Length);
    }

    public void Focus()
    {
        if (!IsFocused)
        {
            Input.Focused?.Blur();
            Input.Focused = this;
            Edit(_text, _text.Length);
            NotifyStateChanged();
        }
    }

    public void Blur()
    {
        if (IsFocused)
        {
            Input.Focused = null;
            ShowPlaceholder();
            NotifyStateChanged();
            EditEnded.Invoke(_text);
        }
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (IsUsable)
        {
            Focus();
            var x = Label.UiRect.ScreenToLocal(pointer.Position).X;
            Edit(_text, Enumerable.Range(0, _text.Length + 1).MinBy(index => MathF.Abs(CaretX(index) - x)));
        }
    }

    internal void BlurUnlessAt(Vector2 screenPoint)
    {
        if (!UiRect.WorldRect.Contains(screenPoint))
        {
            Blur();
        }
    }

    internal void Type(char character)
    {
        if (!char.IsControl(character) && Label.Font.HasGlyph(character) && (CharacterLimit == 0 || _text.Length < CharacterLimit)
            && Accepts(character, _caret))
        {
            Edit(_text.Insert(_caret, character.ToString()), _caret + 1);
        }
    }

    internal void Strike(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                Edit(_text.Remove(_caret - 1, 1), _caret - 1);
                break;
            case Key.Delete when _caret < _text.Length:
                Edit(_text.Remove(_caret, 1), _caret);
                break;
            case Key.Left or Key.Right:
                Edit(_text, _caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                Edit(_text, key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Enter:
                Blur();
                Submitted.Invoke(_text);
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Label.IsRich = false;
        Edit(_text, _text.Length);
    }

    protected override void OnLateUpdate()
    {
        Caret.Enabled = IsFocused && (Clock.UnscaledTime - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2;
        if (Caret.Enabled)
        {
            Caret.Transform.LocalPosition = new Vector3(CaretX(_caret), Label.UiRect.Rect.Center.Y, 0);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    private float CaretX(int index)
    {
        var (layout, block) = Label.Fit();
        var rect = Label.UiRect.Rect;
        var x = rect.Left + ((rect.Width - block.X) * Label.Alignment.X);
        for (var i = 0; i < Math.Min(index, layout.Symbols.Count); i++)
        {
            x += layout.Advance(layout.Symbols[i]) * Label.FittedSize;
        }

        return x;
    }

    private void Edit(string text, int caret)
    {
        var changed = text != _text;
        (_text, _caret, _caretMovedAt) = (text, Math.Clamp(caret, 0, text.Length), Clock.UnscaledTime);
        Label.Text = Shown(text);
        ShowPlaceholder();
        if (changed)
        {
            ValueChanged.Invoke(text);
        }
    }

    /// <summary>The hint stands in an empty field until it is focused, so that the caret never blinks in the middle of it.</summary>
    private void ShowPlaceholder() => Placeholder?.SetActive(_text.Length == 0 && !IsFocused);

    /// <summary>A sign leads a number, and a number has one decimal point.</summary>
    private bool Accepts(char character, int at) => ContentType switch
    {
        TextContent.WholeNumber => IsNumberPart(character, at),
        TextContent.DecimalNumber => IsNumberPart(character, at) || (character == '.' && !_text.Contains('.') && !IsBeforeSign(at)),
        TextContent.LettersAndDigits => char.IsLetterOrDigit(character),
        TextContent.EmailAddress => char.IsLetterOrDigit(character)
            || (EmailSymbols.Contains(character) && (character != '@' || !_text.Contains('@'))),
        TextContent.Pin => char.IsAsciiDigit(character),
        _ => true,
    };

    private bool IsNumberPart(char character, int at) => !IsBeforeSign(at)
        && (char.IsAsciiDigit(character) || (character == '-' && at == 0 && !_text.StartsWith('-')));

    private bool IsBeforeSign(int at) => at == 0 && _text.StartsWith('-');

    private string Shown(string text) =>
        ContentType is TextContent.Password or TextContent.Pin ? new string(HiddenMark, text.Length) : text;
}
