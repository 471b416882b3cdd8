using System.Globalization;

namespace QuorVale.Common.Csv;

/// <summary>Converts between a cell's text and a value of one type; an empty cell is no value.</summary>
public class CellConverter(Type type)
{
    protected Type ValueType => type;

    /// <exception cref="FormatException">The text is not a value of this type.</exception>
    public virtual object? ConvertFromString(string? text)
    {
        try
        {
            return text.IsNullOrEmpty() ? null : Parse(text);
        }
        catch (Exception error) when (error is OverflowException or ArgumentException or InvalidCastException)
        {
            throw new FormatException($"'{text}' is not a valid {type.Name}.", error);
        }
    }

    public virtual string ConvertToString(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    protected virtual object Parse(string text) => Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
}
