namespace QuorVale.Common.Settings;

/// <summary>Writes "True" or "False", and reads the usual words for either in any case.</summary>
public sealed class BoolStringConverter : TypeStringConverter<bool>
{
    public override object? TryConvertFromString(string value, Type hint) => value.ToLowerInvariant() switch
    {
        "true" or "yes" or "on" or "1" or "y" => true,
        "false" or "no" or "off" or "0" or "n" => false,
        _ => null,
    };
}
