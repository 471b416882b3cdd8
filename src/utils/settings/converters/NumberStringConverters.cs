using System.Globalization;
using System.Numerics;

namespace QuorVale.Common.Settings;

/// <summary>Converts one kind of number; the empty text reads as zero.</summary>
public abstract class NumberStringConverter<T>(NumberStyles syntax = NumberStyles.Integer, string? format = null) : TypeStringConverter<T>
    where T : struct, INumber<T>
{
    public override string ConvertToString(object value) => ((T)value).ToString(format, DataElement.CultureInfo);

    public override object? TryConvertFromString(string value, Type hint)
    {
        if (value.Length == 0)
        {
            return T.Zero;
        }

        return T.TryParse(value, syntax, DataElement.CultureInfo, out var number) ? number : null;
    }
}

/// <summary>Writes seven significant digits, as stored settings always have.</summary>
public sealed class SingleStringConverter() : NumberStringConverter<float>(NumberStyles.Float | NumberStyles.AllowThousands, "G7");

/// <summary>Writes fifteen significant digits, as stored settings always have.</summary>
public sealed class DoubleStringConverter() : NumberStringConverter<double>(NumberStyles.Float | NumberStyles.AllowThousands, "G15");

/// <summary>Converts decimals, keeping their scale.</summary>
public sealed class DecimalStringConverter() : NumberStringConverter<decimal>(NumberStyles.Number);

/// <summary>Converts unsigned 8-bit integers.</summary>
public sealed class ByteStringConverter : NumberStringConverter<byte>;

/// <summary>Converts signed 8-bit integers.</summary>
public sealed class SByteStringConverter : NumberStringConverter<sbyte>;

/// <summary>Converts signed 16-bit integers.</summary>
public sealed class Int16StringConverter : NumberStringConverter<short>;

/// <summary>Converts signed 32-bit integers.</summary>
public sealed class Int32StringConverter : NumberStringConverter<int>;

/// <summary>Converts signed 64-bit integers.</summary>
public sealed class Int64StringConverter : NumberStringConverter<long>;

/// <summary>Converts unsigned 16-bit integers.</summary>
public sealed class UInt16StringConverter : NumberStringConverter<ushort>;

/// <summary>Converts unsigned 32-bit integers.</summary>
public sealed class UInt32StringConverter : NumberStringConverter<uint>;

/// <summary>Converts unsigned 64-bit integers.</summary>
public sealed class UInt64StringConverter : NumberStringConverter<ulong>;
