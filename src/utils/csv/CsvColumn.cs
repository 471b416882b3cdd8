using System.Collections;
using System.Reflection;

namespace QuorVale.Common.Csv;

/// <summary>One column of a record type: its key, or a list that takes one element from each row.</summary>
internal sealed class CsvColumn
{
    private readonly FieldInfo _field;

    private CsvColumn(FieldInfo field)
    {
        _field = field;
        Name = HeaderHelper.GetHeaderName(field);
        IsList = field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>);
        CellType = IsList ? field.FieldType.GenericTypeArguments[0] : field.FieldType;
        Converter = GameCsvLoader.ConverterFor(CellType);
    }

    public string Name { get; }

    public bool IsList { get; }

    public Type CellType { get; }

    public CellConverter Converter { get; }

    public static List<CsvColumn> Of<TRecord>() =>
    [
        .. HeaderHelper.GetSerializableFields(typeof(TRecord).GetFields(BindingFlags.Public | BindingFlags.Instance))
            .Where(field => !field.FieldType.IsInterface)
            .Select(field => new CsvColumn(field)),
    ];

    public IList? ListOf(object record) => _field.GetValue(record) as IList;

    public void SetKey(object record, object key) => _field.SetValue(record, key);

    /// <summary>A cell without a value adds the default, so that the lists of a record stay aligned row by row.</summary>
    public void Append(object record, object? cell) =>
        ListOf(record)?.Add(cell ?? (CellType.IsValueType ? Activator.CreateInstance(CellType) : null));

    /// <summary>What a record holds for one of its rows; the key stands on the first row only.</summary>
    public object? CellOf(object record, int row)
    {
        if (!IsList)
        {
            return row == 0 ? _field.GetValue(record) : null;
        }

        return ListOf(record) is { } list && row < list.Count ? list[row] : null;
    }
}
