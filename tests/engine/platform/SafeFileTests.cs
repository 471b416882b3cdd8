using System.Runtime.Versioning;

namespace QuorVale.Runtime.Tests;

/// <summary>A file written so that nobody but its owner can read it.</summary>
public sealed class SafeFileTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    private readonly string _folder = Directory.CreateTempSubdirectory("vantor-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_written_file_and_the_folders_made_for_it_are_the_owners_alone_whatever_was_there_before()
    {
        var path = Path.Combine(_folder, "made", "inner", "signing_text");
        SafeFile.Write(path, "new"u8);

        Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(Path.Combine(_folder, "made")));
        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(Path.GetDirectoryName(path)!));

        // As an earlier version left them, the copy of a write that a kill stopped included.
        var open = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.WriteAllText(path + ".tmp", "left by a kill");
        File.SetUnixFileMode(path + ".tmp", open);
        File.SetUnixFileMode(path, open);
        SafeFile.Write(path, "newer"u8);

        Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
        Assert.Equal("newer", File.ReadAllText(path));
    }
}
