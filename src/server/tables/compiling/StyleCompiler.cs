/*
 * Compiles the style records into one record per style, repeating its default flag and priority in
 * every concept that offers it.
 */
using QuorVale.KVD.Blueprint.Proto;
using static QuorVale.KVD.Blueprint.Proto.StyleConfigBlueprint.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Server.Tables;

/// <summary>Offers each style in the field concepts that it lists, or else in all, ranked in the order written.</summary>
internal static class StyleCompiler
{
    private const int Concepts = 5;

    public static StyleConfigBlueprint Compile(TableFolder folder)
    {
        var sheets = folder.ReadRecords<Sheet>(TableNames.Styles);
        // The first style gets the highest priority: of three styles, the first has 3 and the last
        // 1.
        return new() { StyleConfig = { sheets.Select((style, index) => Compile(style.Key, style.Value, sheets.Count - index)) } };
    }

    /// <summary>
    /// Leaving the concepts out means 1 to 5, whereas an empty list is not null and offers the
    /// style in none.
    /// </summary>
    private static StyleConfigRecord Compile(string id, Sheet sheet, int priority) => new()
    {
        StyleId = id,
        StyleName = sheet.Name,
        IsBatterStyle = sheet.Side == Position.Batter,
        Concepts =
        {
            (sheet.Concepts ?? Enumerable.Range(1, Concepts))
                .Select(concept => new Concept { ConceptId = concept, IsDefault = sheet.IsDefault, Priority = priority }),
        },
    };

    private sealed record Sheet(string Name, Position Side, bool IsDefault = false, int[]? Concepts = null);
}
