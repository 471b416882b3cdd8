using QuorVale.Runtime;

namespace QuorVale.Analytics;

/// <summary>
/// This run's entries of one kind, in memory and as the lines of a file in the profile folder. Nothing leaves the machine.
/// </summary>
public sealed class LocalJournal<T>(string fileName)
    where T : notnull
{
    private const int MaxKeptEntries = 4000;

    private readonly List<T> _entries = [];

    /// <summary>The latest entries, oldest first.</summary>
    public IReadOnlyList<T> Entries => _entries;

    public void Add(T entry)
    {
        var isFirst = _entries.Count == 0;
        if (_entries.Count == MaxKeptEntries)
        {
            _entries.RemoveRange(0, MaxKeptEntries / 2);
        }

        _entries.Add(entry);

        // A run that has given up, for a career that is lost, leaves the profile as it found it; the entry stays in memory.
        if (GameHost.IsAbandoned)
        {
            return;
        }

        try
        {
            var path = Path.Combine(GameHost.ProfileFolder, fileName);
            if (isFirst)
            {
                File.Delete(path);
            }

            using var file = new StreamWriter(SafeFile.OpenToAppend(path));
            file.WriteLine($"{Clock.UtcNow:u} {entry}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Info($"{fileName} could not be written: {failure.Message}");
        }
    }
}
