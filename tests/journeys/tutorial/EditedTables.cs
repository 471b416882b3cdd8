/*
 * Builds game tables for tests from a temporary copy of the default table directory, so the
 * shipped files stay untouched. One method appends tutorial records to the copy and the other
 * rewrites a single file, and both then load the folder. The folder is deleted as soon as the load
 * ends, even when it throws, so the returned tables cannot read from it later.
 */
using QuorVale.Server.Tables;

namespace QuorVale.Journeys;

/// <summary>The shipped tables with records added to the tutorial's, as a designer would write them.</summary>
internal static class EditedTables
{
    public static GameTables WithTutorial(string tasks = "", string steps = "", string environments = "", string actions = "")
    {
        var folder = Directory.CreateTempSubdirectory("tables").FullName;
        Copy(GameTables.DefaultDirectory, folder);
        Append(folder, "tutorial/tasks", tasks);
        Append(folder, "tutorial/steps", steps);
        Append(folder, "tutorial/environments", environments);
        Append(folder, "tutorial/actions", actions);
        try
        {
            return GameTables.Load(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The shipped tables with one file rewritten.</summary>
    public static GameTables With(string table, Func<string, string> edit)
    {
        var folder = Directory.CreateTempSubdirectory("tables").FullName;
        Copy(GameTables.DefaultDirectory, folder);
        var path = Path.Combine(folder, table + ".jsonc");
        File.WriteAllText(path, edit(File.ReadAllText(path)));
        try
        {
            return GameTables.Load(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Copy(string from, string to)
    {
        // Relative paths are kept because tables are addressed by names such as "tutorial/tasks".
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>Puts the records at the end of the table's list.</summary>
    private static void Append(string folder, string table, string records)
    {
        // Cuts at the last ']' and adds no comma of its own, so the list's last record must
        // already end with one: [{A},] plus {B}, gives [{A},{B},]. A file without ']' throws.
        var path = Path.Combine(folder, table + ".jsonc");
        var text = File.ReadAllText(path);
        File.WriteAllText(path, text[..text.LastIndexOf(']')] + records + "]");
    }
}
