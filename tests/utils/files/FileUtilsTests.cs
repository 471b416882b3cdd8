/*
 * Checks the FileUtils helpers on real files. Every test gets its own temporary folder, fills it
 * through Create, and has it removed in Dispose by DeleteDirectory, which is itself among the
 * helpers tested.
 */
namespace QuorVale.Common.Tests;

public sealed class FileUtilsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vantor-").FullName;

    public void Dispose() => FileUtils.DeleteDirectory(_root);

    [Fact]
    public void Saving_replaces_a_longer_file_and_failures_are_quiet()
    {
        // The file starts with the seven bytes of "content", so reading back a single byte proves
        // that the old tail was cut off.
        var path = Create("a.bin");

        FileUtils.SaveBytes(path, [1]);

        Assert.Equal([1], FileUtils.GetBytes(path));
        Assert.Null(FileUtils.GetBytes($"{_root}/missing"));
        // Saving into a folder that does not exist neither throws nor creates the folder.
        FileUtils.SaveBytes($"{_root}/missing/a.bin", [1]);
        Assert.False(Directory.Exists($"{_root}/missing"));
    }

    [Fact]
    public void Forced_deletion_clears_the_attributes_of_every_file_in_the_folder_and_of_what_its_links_point_at()
    {
        var outside = Create("outside.txt");
        var hidden = Create("folder/deeper/.hidden");
        File.SetAttributes(outside, FileAttributes.ReadOnly);
        File.SetAttributes(hidden, FileAttributes.ReadOnly);
        // The link lies inside the folder and its target outside. Clearing attributes follows the
        // link and frees the target from read-only, but deleting the folder removes just the link.
        File.CreateSymbolicLink(Create("folder/kept") + ".link", outside);

        FileUtils.RemoveFileAttributes($"{_root}/folder", isRecursive: true);
        Assert.False(File.GetAttributes(hidden).HasFlag(FileAttributes.ReadOnly));
        FileUtils.DeleteDirectory($"{_root}/folder");

        Assert.Equal((false, FileAttributes.Normal), (Directory.Exists($"{_root}/folder"), File.GetAttributes(outside)));
    }

    /// <summary>
    /// Only visible files directly in the folder keep it alive: a dot file or a file in a subfolder
    /// is deleted along with it. A .meta file counts until IgnoreMeta is set.
    /// </summary>
    [Theory]
    [InlineData("elsewhere", false, false)]
    [InlineData("folder/.hidden", false, false)]
    [InlineData("folder/deeper/file", false, false)]
    [InlineData("folder/visible", false, true)]
    [InlineData("folder/notes.meta", false, true)]
    [InlineData("folder/notes.meta", true, false)]
    public void A_folder_goes_with_its_last_visible_file(string other, bool ignoreMeta, bool survives)
    {
        Create(other);
        FileUtils.IgnoreMeta = ignoreMeta;

        try
        {
            FileUtils.DeleteFileThenDeleteFolderIfEmpty(Create("folder/last"));
        }
        finally
        {
            // The flag is static, so leaving it set would change the result of later tests.
            FileUtils.IgnoreMeta = false;
        }

        Assert.Equal(survives, Directory.Exists($"{_root}/folder"));
    }

    [Fact]
    public void Listing_puts_deeper_files_first_and_skips_hidden_ones()
    {
        // The order of creation here is the expected order of the listing, with the file in the
        // subfolder first.
        string[] visible = [Create("sub/deep"), Create("top")];
        Create(".hidden");

        Assert.Equal(visible, FileUtils.GetAllFilePathsInFolder(_root));
        Assert.Equal(3, FileUtils.GetAllFilePathsInFolder(_root, includeHidden: true).Count);
        // Remaking the folder empties it, hidden file included, before it is listed.
        Assert.Empty(FileUtils.GetAllFilePathsInFolder(FileUtils.EnsureDirExists(_root, remake: true), includeHidden: true));
    }

    /// <summary>
    /// Doubled slashes collapse to one, and an empty last part leaves a trailing slash.
    /// </summary>
    [Fact]
    public void Paths_join_with_single_slashes() => Assert.Equal("a/b/c/", FileUtils.PathCombine("a/", "/b", "c", ""));

    /// <summary>
    /// Missing parent folders are made by the write, so tests can name nested paths directly. The
    /// path keeps its forward slashes, which the listing test compares as text.
    /// </summary>
    private string Create(string relativePath)
    {
        var path = $"{_root}/{relativePath}";
        Runtime.SafeFile.Write(path, "content"u8);
        return path;
    }
}
