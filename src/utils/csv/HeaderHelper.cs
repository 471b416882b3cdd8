/*
 * Turns reflected fields into column names and column names back into field names. A name declared
 * by attribute wins over the field's own, and the methods that list or map headers leave out the
 * fields marked to be ignored.
 */
using System.Reflection;

namespace QuorVale.Common.Csv;

/// <summary>Maps the fields of a record type to column names and back.</summary>
public static class HeaderHelper
{
    public static List<FieldInfo> GetSerializableFields(IEnumerable<FieldInfo> fields) =>
        [.. fields.Where(field => !field.IsDefined(typeof(CsvIgnoreAttribute)))];

    public static Dictionary<FieldInfo, string> GetHeaderNamesMapper(IEnumerable<FieldInfo> fields) =>
        GetSerializableFields(fields).ToDictionary(field => field, GetHeaderName);

    public static List<string> GetHeaderNames(IEnumerable<FieldInfo> fields) => GetSerializableFields(fields).ConvertAll(GetHeaderName);

    public static string GetHeaderName(FieldInfo field) => DeclaredName(field) ?? field.Name;

    public static List<string> GetFieldWithHeaderName(IEnumerable<FieldInfo> fields, string headerName) =>
        [.. fields.Where(field => DeclaredName(field) == headerName).Select(field => field.Name)];

    /// <summary>
    /// A header that no attribute declares is returned unchanged, as such a column bears its
    /// field's own name; nothing checks that the field exists.
    /// </summary>
    public static string GetFieldName(IEnumerable<FieldInfo> fields, string headerName) =>
        GetFieldWithHeaderName(fields, headerName).FirstOrDefault(headerName);

    private static string? DeclaredName(FieldInfo field) => field.GetCustomAttribute<HeaderNameAttribute>()?.HeaderName;
}
