using System.Globalization;

namespace QuorVale.Services.Blueprints;

/// <summary>Reads the small text forms inside the tutorial tables. A malformed text raises a <see cref="FormatException"/>.</summary>
public static class TutorialText
{
    /// <summary>A value by its one name in any case, or by its number; zero for any other text.</summary>
    public static T ReadName<T>(string text)
        where T : struct, Enum => ReadName(text, default(T));

    /// <summary>A value by its one name in any case, or by its number; the fallback for any other text.</summary>
    /// <remarks>
    /// A reading: the tables' own description has only names, and an unmatched text gives the default; the tutorial's description
    /// of its records, and of the ability action that reads a moment, also takes a decimal number as the value. Those two describe
    /// the readers, and are followed.
    /// </remarks>
    public static T ReadName<T>(string text, T fallback)
        where T : struct, Enum
    {
        if (Array.Find(Enum.GetNames<T>(), name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } name)
        {
            return Enum.Parse<T>(name);
        }

        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? (T)Enum.ToObject(typeof(T), number)
            : fallback;
    }

    /// <summary>Reads "101,102,103".</summary>
    public static List<int> ReadIds(string text) => text.Length == 0 ? [] : [.. text.Split(',').Select(ReadNumber)];

    /// <summary>Reads "PlayerLevel:5&amp;FinishFTUE:true"; null for an empty text.</summary>
    public static List<ITutorialRequire>? ReadRequirements(string text, RequireType type) =>
        text.Length == 0 ? null : [.. text.Split('&').Select(requirement => ReadRequirement(requirement, type))];

    /// <summary>Reads "Top:Tap here:1"; null for an empty text.</summary>
    public static TutorialObjectData.SignBoardInfo? ReadSignBoard(string text) => text.Split(':') switch
    {
        [""] => null,
        [var position, var caption, var layer, ..] => new(ReadName<PositionEnum>(position), caption, IsTopLayer: layer == "1"),
        _ => throw new FormatException($"The sign board \"{text}\" needs a position, a text and a layer."),
    };

    /// <summary>Reads "Wave:2,Nod:1". A single entry is not a sequence and gives none.</summary>
    /// <remarks>
    /// The table format would read a single pair too; the tutorial's description of its records reads it as none. Nothing plays
    /// these animations, so no player can tell the two apart, and the records' reading is kept.
    /// </remarks>
    public static Dictionary<string, int> ReadAnimations(string text)
    {
        var animations = new Dictionary<string, int>();
        var entries = text.Split(',');
        if (entries.Length < 2)
        {
            return animations;
        }

        foreach (var entry in entries)
        {
            if (entry.Split(':') is not [var name, var count, ..] || !animations.TryAdd(name, ReadNumber(count)))
            {
                throw new FormatException($"The animation \"{entry}\" needs a name of its own and a count.");
            }
        }

        return animations;
    }

    /// <summary>Reads "Swap these gems!|150".</summary>
    public static (string Text, float VerticalOffset) ReadMessage(string text)
    {
        var parts = text.Split('|');
        return (parts[0], float.TryParse(parts.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var offset) ? offset : 0);
    }

    /// <summary>Reads "Script:argument".</summary>
    public static (string Name, string Argument) ReadScript(string text)
    {
        var parts = text.Split(':');
        return (parts[0], parts.ElementAtOrDefault(1) ?? "");
    }

    private static int ReadNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number.");

    private static ITutorialRequire ReadRequirement(string text, RequireType type)
    {
        if (text.Split(':') is not [var name, var value, ..])
        {
            throw new FormatException($"The requirement \"{text}\" needs a condition and a value.");
        }

        var condition = ReadName<ConditionType>(name);
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var amount))
        {
            return new TutorialCheckAmountRequire(type, condition, amount);
        }

        return bool.TryParse(value, out var flag)
            ? new TutorialCheckBoolRequire(type, condition, flag)
            : new TutorialCheckStringRequire(type, condition, value);
    }
}
