namespace QuorVale.Common.Csv;

/// <summary>Marks a public field of a record that is not a column.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CsvIgnoreAttribute : Attribute;
