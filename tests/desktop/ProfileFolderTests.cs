using System.Runtime.Versioning;

namespace QuorVale.Desktop.Tests;

/// <summary>A profile folder that holds other things, such as a home, keeps them as they are; only what the game makes is tightened.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ProfileFolderTests : IDisposable
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OpenFolder = (UnixFileMode)0b111_101_101;
    private const UnixFileMode OpenFile = (UnixFileMode)0b110_100_100;

    private readonly string _root = Directory.CreateTempSubdirectory("vantor-stand-in-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>What stands for someone's own things, and the modes they keep; a folder's name ends in a slash.</summary>
    private static readonly (string Path, UnixFileMode Mode)[] OthersThings =
    [
        (".profile", OpenFile),
        ("public_html/", OpenFolder),
        ("public_html/index.html", OpenFile),
        ("shared/", (UnixFileMode)0b010_111_111_101),
        ("bin/", OpenFolder),
        ("bin/tool", (UnixFileMode)0b111_101_101),
    ];

    /// <summary>The game's own, as an earlier version left them.</summary>
    private static readonly string[] GamesOwn = ["device_id", "signing_text", "server/", "server/players.db", "server/players.db-wal"];

    [Theory]
    [InlineData("home", 0b111_000_000, false)]
    [InlineData("home", 0b111_101_101, true)]
    [InlineData("tmp", 0b001_111_111_111, true)]
    [InlineData("VantorBaseball", 0b111_101_101, false)]
    public void Only_the_games_own_files_are_tightened_and_a_folder_that_others_can_enter_is_refused_unchanged(
        string name, int mode, bool isRefused)
    {
        var profile = Path.Combine(_root, name);
        Directory.CreateDirectory(profile);
        foreach (var (path, entryMode) in OthersThings)
        {
            Make(Path.Combine(profile, path), entryMode);
        }

        foreach (var path in GamesOwn)
        {
            Make(Path.Combine(profile, path), path.EndsWith('/') ? OpenFolder : OpenFile);
        }

        File.SetUnixFileMode(profile, (UnixFileMode)mode);
        var before = Modes(profile);

        if (isRefused)
        {
            var refusal = Assert.Throws<StartupException>(() => new ProfileLock(profile));
            Assert.Contains("can be entered by other users", refusal.Message);
            Assert.Equal(before, Modes(profile));
            return;
        }

        using (new ProfileLock(profile))
        {
        }

        var after = Modes(profile);
        Assert.Equal(name == GameOptions.DefaultFolderName ? OwnerFolder : (UnixFileMode)mode, after["."]);
        Assert.All(OthersThings, thing => Assert.Equal((thing.Path, thing.Mode), (thing.Path, after[thing.Path.TrimEnd('/')])));
        Assert.All(GamesOwn, path => Assert.Equal((path, path.EndsWith('/') ? OwnerFolder : OwnerFile), (path, after[path.TrimEnd('/')])));
    }

    private static void Make(string path, UnixFileMode mode)
    {
        if (path.EndsWith('/'))
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(path, "");
        }

        File.SetUnixFileMode(path.TrimEnd('/'), mode);
    }

    private static Dictionary<string, UnixFileMode> Modes(string folder) => new DirectoryInfo(folder)
        .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
        .Prepend(new DirectoryInfo(folder))
        .ToDictionary(entry => Path.GetRelativePath(folder, entry.FullName), entry => entry.UnixFileMode);
}
