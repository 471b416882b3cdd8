namespace QuorVale.Common.Settings;

/// <summary>Passes texts through without their surrounding double quotes.</summary>
public sealed class StringStringConverter : TypeStringConverter<string>
{
    public override string ConvertToString(object value) => ((string)value).Trim('"');

    public override object TryConvertFromString(string value, Type hint) => value.Trim('"');
}
