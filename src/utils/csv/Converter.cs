namespace QuorVale.Common.Csv;

/// <summary>The cell converters for the column types of the game's tables.</summary>
public static class Converter
{
    /// <summary>Truth values as a spreadsheet writes them: TRUE and FALSE, or 1 and 0.</summary>
    public sealed class BaseBoolConverter() : CellConverter(typeof(bool))
    {
        public override string ConvertToString(object? value) => base.ConvertToString(value).ToUpperInvariant();

        protected override object Parse(string text) => text is "0" or "1" ? text == "1" : bool.Parse(text);
    }

    /// <summary>One enumeration, by name in any case or by number; an empty cell is its zero value.</summary>
    public sealed class BaseEnumConverter(Type type) : CellConverter(type)
    {
        public override object ConvertFromString(string? text) => base.ConvertFromString(text) ?? Enum.ToObject(ValueType, 0);

        protected override object Parse(string text) => Enum.Parse(ValueType, text, ignoreCase: true);
    }

    /// <summary>32-bit integers.</summary>
    public sealed class BaseInt32Converter() : CellConverter(typeof(int));

    /// <summary>64-bit integers.</summary>
    public sealed class BaseLongConverter() : CellConverter(typeof(long));

    /// <summary>Single-precision numbers.</summary>
    public sealed class BaseFloatConverter() : CellConverter(typeof(float));

    /// <summary>Double-precision numbers.</summary>
    public sealed class BaseDoubleConverter() : CellConverter(typeof(double));

    /// <summary>Texts.</summary>
    public sealed class BaseStringConverter() : CellConverter(typeof(string));
}
