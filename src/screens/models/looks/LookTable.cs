using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Reads the tables of looks: lines of words that are lined up with spaces, under a line that names the columns.</summary>
internal static class LookTable
{
    public static Dictionary<string, T> Read<T>(string name, Func<Dictionary<string, string>, T> parse)
    {
        var lines = File.ReadLines(Path.Combine(GameHost.AssetFolder, "resources", "looks", name + ".txt"))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words is [not "#", ..])
            .ToList();
        return lines.Skip(1).ToDictionary(words => words[0], words => words.Length == lines[0].Length
            ? parse(lines[0].Zip(words).ToDictionary())
            : throw new InvalidDataException($"looks/{name}: '{words[0]}' has {words.Length} columns instead of {lines[0].Length}."));
    }
}
