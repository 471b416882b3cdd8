namespace QuorVale.Common.Settings;

/// <summary>Converts values of one type to the text that a setting stores, and back.</summary>
public interface ITypeStringConverter
{
    Type? ConvertibleType { get; }

    string? ConvertToString(object value);

    /// <summary>The value read as the requested type <paramref name="hint"/>; null, never an error, when the text is not one.</summary>
    object? TryConvertFromString(string value, Type hint);
}
