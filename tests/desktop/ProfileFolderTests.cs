/*
 * Builds folder trees with chosen modes, owners and links below a temporary root, then takes a
 * ProfileLock on one of them and compares the modes before and after. The first test covers the
 * profile folder and its contents; the second, which needs root, covers who owns the profile and
 * the folders above it. A refusal must leave the tree unchanged, while an accepted profile may
 * have only the game's own entries tightened. Modes supplies the comparison for both, and Make and
 * Run set the scene.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using QuorVale.Tests.Shared;

namespace QuorVale.Desktop.Tests;

/// <summary>A profile folder that holds other things, such as a home, keeps them as they are; only what the game makes is tightened.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ProfileFolderTests : IDisposable
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// Three bits each for owner, group and others, so this is octal 755 and the file mode below is
    /// 644.
    /// </summary>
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

    /// <summary>
    /// The modes are binary: 700, 755, 1777 and 755 in octal. The last row is as open as the second
    /// yet is accepted, so the folder's name decides as well as its mode.
    /// </summary>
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
        // Both lists name a folder before what lies in it, because Make does not create missing
        // parents for a file.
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

        // Taking the lock and letting it go is all that is needed; the modes are read afterwards,
        // so the tightening has to outlast the lock.
        using (new ProfileLock(profile))
        {
        }

        var after = Modes(profile);
        // Only a folder with the game's default name is itself tightened, to 700. A folder under
        // another name keeps the mode it was given.
        Assert.Equal(name == GameOptions.DefaultFolderName ? OwnerFolder : (UnixFileMode)mode, after["."]);
        // The path is put on both sides so that a failure names the entry. The slash is trimmed
        // because the keys of Modes have none.
        Assert.All(OthersThings, thing => Assert.Equal((thing.Path, thing.Mode), (thing.Path, after[thing.Path.TrimEnd('/')])));
        Assert.All(GamesOwn, path => Assert.Equal((path, path.EndsWith('/') ? OwnerFolder : OwnerFile), (path, after[path.TrimEnd('/')])));
    }

    /// <summary>
    /// Where the profile lies: folders below the test's own, each with its mode and, after colons, its owner and group, or links to
    /// them; the profile as named; and what the refusal says, or null where the profile is the player's to use.
    /// </summary>
    public static TheoryData<string, string, string?> Places => new()
    {
        { "shared=0777 shared/profile=0700", "shared/profile", "lies in {shared}, which other users of this machine may change (its mode is 777" },
        { "shared=0777", "shared/not there yet/profile", "lies in {shared}, which other users" },
        { "shared=0777 shared/team=0755 shared/team/profile=0700", "shared/team/profile", "lies in {shared}, which other users" },
        { "shared=01777 shared/profile=0700", "shared/profile", null },
        { "shared=01777 shared/team=0755:54321 shared/team/profile=0700", "shared/team/profile", "lies in {shared/team}, which belongs to the user uid 54321, who could move it" },
        { "team=0775:0:54321 team/profile=0700", "team/profile", "lies in {team}, which other users" },
        { "profile=0700:54321", "profile", "{profile} belongs to the user uid 54321, not to you, " },
        { "theirs=0700:54321 profile->theirs", "profile", "{profile} (which leads to {theirs}) belongs to the user uid 54321" },
        { "open=0777 open/theirs=0700 profile->open/theirs", "profile", "(which leads to {open/theirs}) lies in {open}, which other users" },
    };

    [NeedsRootTheory]
    [MemberData(nameof(Places))]
    public void A_profile_that_is_another_users_or_lies_where_others_can_move_it_is_refused_before_anything_is_written(
        string layout, string named, string? refusal)
    {
        // For example, "shared/team=0755:54321" gives the path, octal 755 and the owner "54321".
        // The second split stops at two parts, so "0775:0:54321" keeps "0:54321" whole, which
        // chown reads as user and group.
        foreach (var entry in layout.Split(' '))
        {
            if (entry.Split("->") is [var link, var target])
            {
                File.CreateSymbolicLink(Path.Combine(_root, link), Path.Combine(_root, target));
                continue;
            }

            // The "is var parts" always matches and only names the split. An entry without exactly
            // one equals sign throws, so a mistyped layout cannot pass as a test.
            var (folder, mode, owner) = entry.Split('=') is [var path, var rest] && rest.Split(':', 2) is var parts
                ? (Path.Combine(_root, path), Convert.ToInt32(parts[0], 8), parts.ElementAtOrDefault(1))
                : throw new ArgumentException(entry);
            Directory.CreateDirectory(folder);
            File.SetUnixFileMode(folder, (UnixFileMode)mode);
            if (owner is not null)
            {
                // Giving a folder to another user is what calls for root here.
                Run("chown", $"{owner} {folder}");
            }
        }

        var profile = Path.Combine(_root, named);
        // Taken from the root rather than the profile, so that a folder made on the way to "not
        // there yet/profile" would show as a new key.
        var before = Modes(_root);

        if (refusal is null)
        {
            using (new ProfileLock(profile))
            {
            }

            // The lock file stays after the lock is released, which shows that the accepted
            // profile was really written to.
            Assert.True(File.Exists(Path.Combine(profile, "profile.lock")));
            return;
        }

        var refused = Assert.Throws<StartupException>(() => new ProfileLock(profile));
        // Turns each name in braces into its full path below the root: "lies in {shared}" becomes
        // "lies in " and the path of that folder. The expected text can thus be written before the
        // random root is known.
        var told = System.Text.RegularExpressions.Regex.Replace(refusal, "{([^}]+)}", found => Path.Combine(_root, found.Groups[1].Value));
        Assert.StartsWith($"The profile folder {profile} ", refused.Message);
        Assert.Contains(told, refused.Message);
        Assert.Matches(": give --profile a folder (in a place )?of your own.$", refused.Message);
        Assert.Equal(before, Modes(_root));
    }

    /// <summary>
    /// A command that fails ends the test here, as a layout without its intended owner would check
    /// something else.
    /// </summary>
    private static void Run(string command, string arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// A trailing slash asks for a folder, anything else for an empty file. The mode is set
    /// afterwards, because the umask can take bits away from a mode given at creation.
    /// </summary>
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

    /// <summary>
    /// The folder itself comes first under the key ".", which is what GetRelativePath gives for a
    /// path relative to itself.
    /// </summary>
    private static Dictionary<string, UnixFileMode> Modes(string folder) => new DirectoryInfo(folder)
        .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
        .Prepend(new DirectoryInfo(folder))
        .ToDictionary(entry => Path.GetRelativePath(folder, entry.FullName), entry => entry.UnixFileMode);
}
