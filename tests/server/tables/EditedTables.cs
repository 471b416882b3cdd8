/*
 * Gives a test its own copy of the shipped tables in a temporary folder, to edit through Replace
 * or PathOf, load as often as needed and delete on Dispose.
 */
using System.Text.RegularExpressions;
using QuorVale.Server.Tables;

namespace QuorVale.Server.Tests.Tables;

/// <summary>A private copy of the shipped tables that a test can spoil.</summary>
internal sealed class EditedTables : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("vantor-tables-").FullName;

    public EditedTables()
    {
        foreach (var source in Directory.GetFiles(GameTables.DefaultDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(PathOf(Path.GetRelativePath(GameTables.DefaultDirectory, source)));
            // File.Copy does not create folders, so those for tables such as shop/supplies are
            // made first.
            copy.Directory?.Create();
            File.Copy(source, copy.FullName);
        }
    }

    public string PathOf(string file) => Path.Combine(directory, file);

    /// <summary>Replaces the first match of a pattern, which must exist.</summary>
    public void Replace(string file, string pattern, string replacement)
    {
        var text = File.ReadAllText(PathOf(file));
        // Without this check, a pattern that matches nothing would leave the table unspoiled and
        // the test misleading.
        Assert.Matches(pattern, text);
        File.WriteAllText(PathOf(file), new Regex(pattern).Replace(text, replacement, 1));
    }

    public GameTables Load() => GameTables.Load(directory);

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
