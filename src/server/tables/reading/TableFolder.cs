/*
 * Turns a table name into typed records and keeps the trail back to the file for error messages.
 * Read and ReadRecords go through Parse, which yields JSON nodes, and Convert, which yields typed
 * values; both turn failures to read or parse into a TableException that names the place.
 * ReadRecords also fills the files dictionary, and PlaceOf draws on it, so a record's exact file
 * is known only after its table has been read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Google.Protobuf;

namespace QuorVale.Server.Tables;

/// <summary>Reads the designers' files and remembers which file each record came from.</summary>
internal sealed class TableFolder(string directory)
{
    private const string Extension = ".jsonc";
    private const string DefaultsKey = "$defaults";

    /// <summary>
    /// Spans all files of a table, so a key may occur once per table, not once per file. Entries
    /// are not removed, so reading the same records a second time through one TableFolder fails as
    /// a repeated key.
    /// </summary>
    private readonly Dictionary<(string Table, string Key), string> files = [];

    public TablePlace PlaceOf(string table, string key = TablePlace.WholeTable) =>
        new(files.GetValueOrDefault((table, key)) ?? (IsFolder(table) ? table + "/" : table + Extension), key);

    /// <summary>Reads a file that holds a single value.</summary>
    public T Read<T>(string table) => Convert<T>(Parse(table + Extension), PlaceOf(table));

    /// <summary>Reads records by key, in the order written. A file's "$defaults" fill in what its records leave out.</summary>
    public OrderedDictionary<string, T> ReadRecords<T>(string table)
    {
        var records = new OrderedDictionary<string, T>();
        foreach (var file in FilesOf(table))
        {
            var root = Parse(file) as JsonObject ?? throw new TableException(file, TablePlace.WholeTable, "must hold records by key");
            foreach (var (key, node) in root.Where(entry => entry.Key != DefaultsKey))
            {
                var place = new TablePlace(file, key);
                // The message is built even when the check passes; its lookup works either way,
                // because TryAdd leaves an entry for the key in both cases.
                place.Require(files.TryAdd((table, key), file), $"the key is already used in {files[(table, key)]}");
                records.Add(key, Convert<T>(Overlay(root[DefaultsKey], node), place));
            }
        }

        return records;
    }

    /// <summary>Reads records that carry their own key in a field, so that the file need not say it twice.</summary>
    public OrderedDictionary<string, T> ReadRecords<T>(string table, Action<T, string> setKey)
    {
        var records = ReadRecords<T>(table);
        foreach (var (key, record) in records)
        {
            setKey(record, key);
        }

        return records;
    }

    private bool IsFolder(string table) => Directory.Exists(Path.Combine(directory, table));

    private IEnumerable<string> FilesOf(string table) => IsFolder(table)
        ? Directory.GetFiles(Path.Combine(directory, table), "*" + Extension)
            .Select(path => $"{table}/{Path.GetFileName(path)}").Order(StringComparer.Ordinal)
        : [table + Extension];

    private JsonNode? Parse(string file)
    {
        try
        {
            return TableJson.Parse(File.ReadAllText(Path.Combine(directory, file)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new TableException(file, TablePlace.WholeTable, $"cannot be read: {error.Message}");
        }
        catch (JsonException error)
        {
            throw new TableException(file, error.LineNumber is { } line ? $"line {line + 1}" : TablePlace.WholeTable, error.Message);
        }
    }

    private static T Convert<T>(JsonNode? node, TablePlace place)
    {
        try
        {
            return node.Deserialize<T>(TableJson.Options) ?? throw place.Broken("must not be null");
        }
        catch (Exception error) when (error is JsonException or InvalidProtocolBufferException)
        {
            throw place.Broken(error.Message);
        }
    }

    /// <summary>
    /// Merges objects member by member and lets the record win elsewhere: arrays are replaced
    /// whole, and an explicit null stays null. Defaults {a: 1, b: {x: 1}} under {b: {y: 2}} give
    /// {a: 1, b: {x: 1, y: 2}}. Clones are needed because a JsonNode can have only one parent and
    /// the defaults serve each record of the file.
    /// </summary>
    private static JsonNode? Overlay(JsonNode? defaults, JsonNode? own)
    {
        if (defaults is not JsonObject below || own is not JsonObject above)
        {
            return own?.DeepClone();
        }

        var merged = below.DeepClone().AsObject();
        foreach (var (name, value) in above)
        {
            merged[name] = Overlay(below[name], value);
        }

        return merged;
    }
}
