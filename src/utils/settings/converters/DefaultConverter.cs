using System.ComponentModel;

namespace QuorVale.Common.Settings;

/// <summary>Serves the types that have no converter here, through the text conversion that the type itself declares.</summary>
public sealed class DefaultConverter : ITypeStringConverter
{
    public Type? ConvertibleType => null;

    public string? ConvertToString(object value) =>
        OrNull(() => TypeDescriptor.GetConverter(value).ConvertToString(null, DataElement.CultureInfo, value));

    public object? ConvertFromString(string value, Type hint) =>
        OrNull(() => TypeDescriptor.GetConverter(hint).ConvertFromString(null, DataElement.CultureInfo, value));

    public object? TryConvertFromString(string value, Type hint) => ConvertFromString(value, hint);

    // A type's own converter reports a bad text with whatever exception it likes.
    private static T? OrNull<T>(Func<T?> convert) where T : class
    {
        try
        {
            return convert();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
