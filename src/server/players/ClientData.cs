using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;

namespace QuorVale.Server.Players;

/// <summary>The values that the game keeps on the server for itself, by section and key.</summary>
public sealed class ClientData(ClientDataProto stored)
{
    private const int MaxBytes = 64 * 1024;
    private const string TutorialSection = "FTUE";

    /// <summary>The game says so in one way when no task is left, and in another when the tutorial is switched off.</summary>
    public bool HasFinishedTutorial =>
        TutorialFlag("KEY_KEY_FINISH_ALL_TASK") == true || TutorialFlag("tutorial_enable") == false;

    public ClientDataProto Fetch(IReadOnlyCollection<string> sections) =>
        new() { Section = { stored.Section.Where(section => sections.Contains(section.Key)).ToDictionary() } };

    public void Merge(ClientDataProto changes)
    {
        foreach (var (section, values) in changes.Section)
        {
            foreach (var (key, value) in values.Value)
            {
                Set(section, key, value);
            }
        }

        RefusalException.ThrowIf(stored.CalculateSize() > MaxBytes);
    }

    /// <summary>An empty value deletes the key.</summary>
    public void Set(string section, string key, string value)
    {
        stored.Section.TryAdd(section, new());
        var values = stored.Section[section].Value;
        if (value.Length > 0)
        {
            values[key] = value;
            return;
        }

        values.Remove(key);
        if (values.Count == 0)
        {
            stored.Section.Remove(section);
        }
    }

    private string? Value(string section, string key) => stored.Section.GetValueOrDefault(section)?.Value.GetValueOrDefault(key);

    private bool? TutorialFlag(string key) =>
        bool.TryParse(Value(TutorialSection, key), out var flag) ? flag : null;
}
