namespace QuorVale.Common.Settings;

/// <summary>Converts any enumeration by the exact name of a value, which may be qualified with its type.</summary>
public sealed class EnumStringConverter : TypeStringConverter<Enum>
{
    public override object? TryConvertFromString(string value, Type hint)
    {
        if (value.Length == 0)
        {
            return Enum.ToObject(hint, 0);
        }

        var name = RemoveTypeNames(value);
        return Enum.IsDefined(hint, name) ? Enum.Parse(hint, name) : null;
    }

    private static string RemoveTypeNames(string value) => value.LastIndexOf('.') is >= 0 and var dot ? value[(dot + 1)..].Trim() : value;
}
