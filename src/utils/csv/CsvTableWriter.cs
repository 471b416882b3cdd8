/*
 * Builds the bytes of a CSV table from records and from the sheet that it replaces. Write drains
 * Rows, and Row lays out each line alike, first the mapped columns and then the sheet's other
 * columns, so that the cells stay aligned.
 */
using CsvHelper;

namespace QuorVale.Common.Csv;

/// <summary>Rewrites a table as a header, an empty row, a type row and the records, keeping the columns that no field maps.</summary>
internal sealed class CsvTableWriter<TRecord>(CsvSheet existing) where TRecord : class
{
    private const int TypeRow = 2;

    private readonly List<CsvColumn> _columns = CsvColumn.Of<TRecord>();

    public byte[] Write(IEnumerable<TRecord> records)
    {
        using var output = new MemoryStream();
        // The inner block closes the writer before the bytes are taken, so that nothing it may
        // still hold is missed.
        using (var writer = CsvWriter.Create(output))
        {
            foreach (var cells in Rows(records))
            {
                writer.WriteRecord(cells);
            }
        }

        return output.ToArray();
    }

    private IEnumerable<string[]> Rows(IEnumerable<TRecord> records)
    {
        yield return Row(column => column.Name.Trim(), name => name);
        yield return Row(_ => "", _ => "");
        yield return Row(TypeNameOf, name => existing.Cell(TypeRow, name) ?? "");
        // Data rows count on from the type row, so the first is 3, and the kept cells are found by
        // row position, not by the record's key.
        var row = TypeRow;
        foreach (var record in records)
        {
            // The first list column sets the number of rows: three entries give three rows, an
            // empty list gives none, and a type without list columns gets one.
            var rowCount = _columns.Find(column => column.IsList)?.ListOf(record)?.Count ?? 1;
            foreach (var index in Enumerable.Range(0, rowCount))
            {
                row++;
                yield return Row(
                    column => column.Converter.ConvertToString(column.CellOf(record, index)), name => existing.Cell(row, name) ?? "");
            }
        }
    }

    private string[] Row(Func<CsvColumn, string> mappedCell, Func<string, string> unmappedCell) =>
        [.. _columns.Select(mappedCell), .. existing.Header.Except(_columns.Select(column => column.Name)).Select(unmappedCell)];

    private string TypeNameOf(CsvColumn column)
    {
        // A type name already in the sheet wins over the derived one, which for a list of int
        // would be Int32.
        if (existing.Cell(TypeRow, column.Name) is { Length: > 0 } written)
        {
            return written;
        }

        return column.IsList || column.CellType.IsValueType ? column.CellType.Name : "";
    }
}
