using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace QuorVale.Common.Settings;

/// <summary>One setting, held as a text and converted to and from a typed value or a flat array on each access.</summary>
public sealed class DataValue : DataElement
{
    private (char Separator, int Size)? _knownArraySize;

    public DataValue(string name, object? value = null) : base(name) => SetValue(value);

    public string RawValue
    {
        get;
        set => (field, _knownArraySize) = (value, null);
    } = "";

    public bool IsEmpty => string.IsNullOrEmpty(RawValue);

    public bool IsArray => ArraySize >= 0;

    /// <summary>The number of elements, or -1 when the text is not an array.</summary>
    public int ArraySize
    {
        get
        {
            if (_knownArraySize is not { } known || known.Separator != ArrayElementSeparator)
            {
                _knownArraySize = known = (ArrayElementSeparator, DataArray.CountElements(RawValue));
            }

            return known.Size;
        }
    }

    public string StringValue { get => GetValueOrDefault(""); set => SetValue(value); }

    public int IntValue { get => GetValue<int>(); set => SetValue(value); }

    public float FloatValue { get => GetValue<float>(); set => SetValue(value); }

    public double DoubleValue { get => GetValue<double>(); set => SetValue(value); }

    public decimal DecimalValue { get => GetValue<decimal>(); set => SetValue(value); }

    public bool BoolValue { get => GetValue<bool>(); set => SetValue(value); }

    public DateTime DateTimeValue { get => GetValue<DateTime>(); set => SetValue(value); }

    public byte ByteValue { get => GetValue<byte>(); set => SetValue(value); }

    public sbyte SByteValue { get => GetValue<sbyte>(); set => SetValue(value); }

    public char CharValue { get => GetValue<char>(); set => SetValue(value); }

    public string[]? StringValueArray { get => GetValueArray<string>(); set => SetValue(value); }

    public int[]? IntValueArray { get => GetValueArray<int>(); set => SetValue(value); }

    public float[]? FloatValueArray { get => GetValueArray<float>(); set => SetValue(value); }

    public double[]? DoubleValueArray { get => GetValueArray<double>(); set => SetValue(value); }

    public decimal[]? DecimalValueArray { get => GetValueArray<decimal>(); set => SetValue(value); }

    public bool[]? BoolValueArray { get => GetValueArray<bool>(); set => SetValue(value); }

    public DateTime[]? DateTimeValueArray { get => GetValueArray<DateTime>(); set => SetValue(value); }

    public byte[]? ByteValueArray { get => GetValueArray<byte>(); set => SetValue(value); }

    public sbyte[]? SByteValueArray { get => GetValueArray<sbyte>(); set => SetValue(value); }

    /// <summary>Stored as the characters' UTF-8 bytes.</summary>
    public char[]? CharValueArray
    {
        get => ByteValueArray is { } bytes ? Encoding.UTF8.GetChars(bytes) : null;
        set => ByteValueArray = value is null ? null : Encoding.UTF8.GetBytes(value);
    }

    // A reading of two passages that disagree: storing an array keeps the number of elements given as its size, and yet the one
    // text "a,b", which is written unquoted as {a,b}, reads back as the two elements "a" and "b". The size is counted afresh from
    // the stored text, which holds both for every other array; with the count given, that read would fill a one-element array
    // from two elements and crash.
    public void SetValue(object? value) => RawValue = value switch
    {
        null => "",
        Array elements => FormatArray(elements),
        _ => FormatScalar(value),
    };

    public T? GetValue<T>() => Require<T>(GetValue(typeof(T)));

    /// <summary>The value as <paramref name="type"/>, or null when the text does not convert.</summary>
    public object? GetValue(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsArray)
        {
            throw new InvalidOperationException("To obtain an array value, use GetValueArray() instead of GetValue().");
        }

        return IsArray
            ? throw new InvalidOperationException("The setting represents an array. Use GetValueArray() to obtain its value.")
            : CreateObjectFromString(RawValue, type);
    }

    /// <summary>An empty text converts to zero for numbers and to itself for texts, so those do not fall back to the default.</summary>
    public T GetValueOrDefault<T>(T defaultValue, bool setDefault = false)
    {
        if (typeof(T).IsArray)
        {
            throw new InvalidOperationException("GetValueOrDefault<T> cannot be used with arrays.");
        }

        return GetValue(typeof(T)) is T value ? value : FallBackTo(defaultValue, setDefault);
    }

    public T[]? GetValueArray<T>()
    {
        if (GetValueArray(typeof(T)) is not { } elements)
        {
            return null;
        }

        var typed = new T[elements.Length];
        for (var i = 0; i < typed.Length; i++)
        {
            if (Require<T>(elements[i]) is { } element)
            {
                typed[i] = element;
            }
        }

        return typed;
    }

    /// <summary>The elements, each null when it does not convert; null when the text is not an array.</summary>
    public object?[]? GetValueArray(Type elementType)
    {
        RejectJagged(elementType);
        if (!IsArray)
        {
            return null;
        }

        var scanner = new DataArray(RawValue, shouldCalcElemString: true);
        var elements = new object?[ArraySize];
        for (var i = 0; scanner.Next(); i++)
        {
            elements[i] = CreateObjectFromString(scanner.Current, elementType);
        }

        return elements;
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T[]? GetValueArrayOrDefault<T>(T[]? defaultValue, bool setDefault = false) =>
        GetValueArray<T>() ?? FallBackTo(defaultValue, setDefault);

    protected override string GetStringExpression() => Name + (SpaceBetweenEquals ? " = " : "=") + GetValueForOutput(RawValue);

    private static string FormatScalar(object value) =>
        TypeConverters.FindTypeStringConverter(value.GetType()).ConvertToString(value) ?? "";

    private static string FormatArray(Array elements)
    {
        RejectJagged(elements.GetType().GetElementType());
        return $"{{{string.Join(ArrayElementSeparator, elements.Cast<object?>().Select(FormatElement))}}}";
    }

    private static string FormatElement(object? element) =>
        GetValueForOutput(FormatScalar(element ?? throw new ArgumentException("An array cannot hold a null element.")));

    private static string GetValueForOutput(string rawValue)
    {
        if (OutputRawStringValues || rawValue is ['{', .., '}'] or ['"', .., '"'])
        {
            return rawValue;
        }

        var looksLikeComment = !IgnoreInlineComments && ValidCommentChars.Any(rawValue.Contains);
        return looksLikeComment || rawValue.Contains(' ') ? rawValue.Quoted() : rawValue;
    }

    private static object? CreateObjectFromString(string value, Type dstType)
    {
        if (Nullable.GetUnderlyingType(dstType) is { } wrapped)
        {
            return value.Length == 0 ? null : CreateObjectFromString(value, wrapped);
        }

        return TypeConverters.FindTypeStringConverter(dstType).TryConvertFromString(value, dstType);
    }

    private static void RejectJagged(Type? elementType)
    {
        if (elementType is not { IsArray: true })
        {
            return;
        }

        var innermost = elementType;
        while (innermost.GetElementType() is { } inner)
        {
            innermost = inner;
        }

        throw new ArgumentException(
            $"Jagged arrays are not supported. The type you have specified is '{elementType.Name}', but '{innermost.Name}' was expected.");
    }

    private T? Require<T>(object? converted) =>
        converted is null && default(T) is not null
            ? throw new FormatException($"The setting '{Name}' does not convert to {typeof(T).Name}.")
            : (T?)converted;

    private T FallBackTo<T>(T defaultValue, bool store)
    {
        if (store)
        {
            SetValue(defaultValue);
        }

        return defaultValue;
    }
}
