namespace QuorVale.Common.Csv;

/// <summary>Gives a field's column a name other than the field's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HeaderNameAttribute(string headerName) : Attribute
{
    public string HeaderName { get; } = headerName ?? throw new ArgumentNullException("NullHeaderName");
}
