/*
 * Runs the game on small temporary mounts that a test can fill or make read-only, and compares
 * what the disk holds before and after. One test starts a process on a faulty disk and expects it
 * to end with a single error line. The other drives a playthrough in order: a good save, a full
 * disk, freed space, then a restart. Both take their reference copy before the game meets the
 * fault, so that a later difference is the game's doing.
 */
using QuorVale.Driver;
using QuorVale.Services;

namespace QuorVale.Desktop.Tests;

/// <summary>A profile on a disk that cannot be written, or that fills up, costs the player nothing that was saved.</summary>
public sealed class ProfileDiskTests
{
    private const int SmallDiskKilobytes = 1024;
    private const int RoomyDiskKilobytes = 32 * 1024;
    private const string Ticket = "TICKET";

    /// <summary>
    /// Keys are paths below the profile. The database entry is plain text, which is enough because
    /// the start is expected to end at the disk and the contents are only compared.
    /// </summary>
    private static readonly Dictionary<string, string> SavedData = new()
    {
        ["preferences.json"] = """{ "DeviceId": "6f1d2c3b-0000-4000-8000-000000000001" }""",
        [QVSaveData.DefaultFile] = """{ "KVDLocalProperties": "{}" }""",
        ["server/players.db"] = "the only copy of the player",
    };

    [NeedsDiskTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_profile_that_is_read_only_or_full_is_refused_in_one_line_and_left_as_it_was(bool isFull)
    {
        using var disk = TemporaryMount.Create(SmallDiskKilobytes);

        // The player's own, as the game would make it: one that others could enter is refused before it is written.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(disk.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        foreach (var (name, contents) in SavedData)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(disk.Folder, name))!);
            File.WriteAllText(Path.Combine(disk.Folder, name), contents);
        }

        // The fault comes after the files are laid down, since neither kind of disk would take
        // them afterwards.
        if (isFull)
        {
            disk.Fill();
        }
        else
        {
            disk.MakeReadOnly();
        }

        // Read after the fault, so that anything Fill leaves in the folder counts on both sides of
        // the comparison.
        var before = Contents(disk.Folder);
        using var game = new GameProcess(["--profile", disk.Folder]);

        var (exitCode, errors) = game.WaitForEnd();
        Assert.Equal(1, exitCode);
        Assert.Contains("cannot be written", Assert.Single(errors));
        Assert.EndsWith(isFull ? "No space left on device" : "Read-only file system", errors[0]);
        Assert.Equal(before, Contents(disk.Folder));
    }

    [NeedsDiskFact]
    public void A_disk_that_fills_during_play_keeps_the_last_save_and_the_record_and_the_game_goes_on_once_there_is_room()
    {
        using var disk = TemporaryMount.Create(RoomyDiskKilobytes);
        using var game = Playthrough.LaunchOn(disk.Folder, seed: 3, StartTime, account => Playthrough.Prepare(account, Profile.Rich));
        game.WaitForFirstScreen();
        var properties = game.Service<UserProperties>();
        properties.Set("seen", 1);
        properties.SaveValues();
        // The state to keep: the file with "seen" at 1, and the tickets held before the level is
        // tried.
        var (saved, tickets) = (File.ReadAllBytes(SaveFile(disk)), game.Balance(Ticket));
        game.OpenMap();
        game.OpenLevel(1);

        disk.Fill();
        properties.Set("seen", 2);
        properties.SaveValues();
        game.Tap(CampaignSteps.PlayLevel);
        game.StepUntil(() => game.ShowsText("Something Wrong!"), seconds: 60);
        game.DismissDialogue();

        game.ExpectError("could not be saved");
        game.ExpectError("is full, so nothing was kept");
        // Byte for byte, so that not even part of the save with "seen" at 2 may have reached the
        // file.
        Assert.Equal(saved, File.ReadAllBytes(SaveFile(disk)));
        Assert.DoesNotContain(Directory.GetFiles(disk.Folder), path => path.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(tickets, game.Balance(Ticket));

        disk.FreeSpace();
        game.StartLevel();
        properties.Set("seen", 3);
        properties.SaveValues();
        game.Restart();

        // Asked of the restarted game's own service, so the 3 has to come back from what was saved
        // once there was room.
        Assert.Equal(3, game.Service<UserProperties>().Get<int>("seen"));
    }

    private static readonly DateTimeOffset StartTime = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private static string SaveFile(TemporaryMount disk) => Path.Combine(disk.Folder, QVSaveData.DefaultFile);

    private static Dictionary<string, string> Contents(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllText);
}
