namespace QuorVale.Common.Settings;

/// <summary>Converts date-times in the culture's general format; the empty text reads as the earliest one.</summary>
public sealed class DateTimeStringConverter : TypeStringConverter<DateTime>
{
    public override object? TryConvertFromString(string value, Type hint)
    {
        if (value.Length == 0)
        {
            return DateTime.MinValue;
        }

        return DateTime.TryParse(value, DataElement.CultureInfo, out var time) ? time : null;
    }
}
