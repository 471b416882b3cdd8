namespace QuorVale.Common.Settings;

/// <summary>Converts a single character; the empty text reads as the zero character.</summary>
public sealed class CharStringConverter : TypeStringConverter<char>
{
    public override object? TryConvertFromString(string value, Type hint) => value.Length <= 1 ? value.FirstOrDefault() : null;
}
