/*
 * Keeps string values in a dictionary that mirrors one JSON file. The constructor loads the file
 * if it exists, reads are then answered from memory, and each real change rewrites the whole file
 * through SafeFile. Integers are stored as text and parsed on the way out.
 */
using System.Buffers;
using System.Text.Json;

namespace QuorVale.Runtime;

/// <summary>Small values by key. Every change is written through, because nothing would flush them before a kill.</summary>
public sealed class Preferences
{
    private readonly string _path;
    private readonly Dictionary<string, string> _values = [];

    public Preferences(string path)
    {
        _path = path;
        if (File.Exists(path))
        {
            Read();
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key reads as "", which fails to parse, so it gives the fallback just as
    /// non-numeric text does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString());

    public void SetString(string key, string value)
    {
        // A missing key compares as null, so storing "" under a new key still writes.
        if (_values.GetValueOrDefault(key) != value)
        {
            _values[key] = value;
            Write();
        }
    }

    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            Write();
        }
    }

    private void Read()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // A JSON number 3 becomes "3"; of duplicate names, the last wins.
                _values[entry.Name] = entry.Value.ToString();
            }
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            // Moved away so that the next write cannot replace it; the values start empty.
            SafeFile.SetAside(_path);
        }
    }

    private void Write()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the buffer is complete only after this block.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        try
        {
            SafeFile.Write(_path, buffer.WrittenSpan);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Memory keeps the change, and the next differing one writes everything again.
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }
    }
}
