namespace QuorVale.Common.Settings;

/// <summary>Scans the array form of a value's text, such as <c>{a,"b,c",{d,e}}</c>, one element at a time.</summary>
public sealed class DataArray
{
    private readonly string _text;
    private readonly bool _buildsElements;
    private readonly int _closingIndex;
    private int _position;
    private int _depth = 1;
    private bool _isDone;

    public DataArray(string value, bool shouldCalcElemString)
    {
        _text = value;
        _buildsElements = shouldCalcElemString;
        _position = value.IndexOf('{') + 1;
        _closingIndex = value.LastIndexOf('}');
        IsValid = value.AsSpan().Trim(' ') is ['{', .., '}'];
        _isDone = !IsValid || Stretch(_closingIndex).IsEmpty;
    }

    /// <summary>The element found by the last successful step, when element texts were asked for.</summary>
    public string Current { get; private set; } = "";

    /// <summary>True until the text proves not to be a well-formed array.</summary>
    public bool IsValid { get; private set; }

    public bool Next()
    {
        if (_isDone)
        {
            return false;
        }

        var end = FindElementEnd();
        var element = end < 0 ? [] : Stretch(end);
        IsValid = !element.IsEmpty;
        _isDone = !IsValid || end == _closingIndex;
        _position = end + 1;
        if (IsValid && _buildsElements)
        {
            Current = Unquote(element).ToString();
        }

        return IsValid;
    }

    /// <summary>The number of elements in a text, or -1 when it is not an array.</summary>
    internal static int CountElements(string text)
    {
        var scanner = new DataArray(text, shouldCalcElemString: false);
        var count = 0;
        while (scanner.Next())
        {
            count++;
        }

        return scanner.IsValid ? count : -1;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> element)
    {
        element = element.EndsWith('"') ? element[..^1] : element;
        return element.StartsWith('"') ? element[1..] : element;
    }

    private ReadOnlySpan<char> Stretch(int end) => _text.AsSpan(_position..end).Trim(' ');

    /// <summary>The index of the separator or closing brace that ends the next element; -1 when a quote is left open.</summary>
    private int FindElementEnd()
    {
        var inQuotes = false;
        for (var i = _position; i <= _closingIndex; i++)
        {
            switch (_text[i])
            {
                case '"':
                    // An escaped quote does not close the stretch; the walk reaches it later and searches on from there.
                    var closingQuote = _text.IndexOf('"', i + 1);
                    inQuotes = closingQuote < 0 || _text[closingQuote - 1] == '\\';
                    i = inQuotes ? i : closingQuote;
                    break;
                case var _ when inQuotes:
                    break;
                case '}' when i == _closingIndex:
                    return i;
                case '}':
                    _depth--;
                    break;
                case '{':
                    _depth++;
                    break;
                case var other when other == DataElement.ArrayElementSeparator && _depth == 1:
                    return i;
            }
        }

        return -1;
    }
}
