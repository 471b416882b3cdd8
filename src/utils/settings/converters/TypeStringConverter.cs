namespace QuorVale.Common.Settings;

/// <summary>The base of a converter for <typeparamref name="T"/>, which writes a value's own text under the settings' culture.</summary>
public abstract class TypeStringConverter<T> : ITypeStringConverter
{
    public Type ConvertibleType => typeof(T);

    public virtual string? ConvertToString(object value) => Convert.ToString(value, DataElement.CultureInfo);

    public abstract object? TryConvertFromString(string value, Type hint);
}
