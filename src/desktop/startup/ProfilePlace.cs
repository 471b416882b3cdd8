namespace QuorVale.Desktop;

/// <summary>
/// Refuses a profile folder that is not the player's, or that lies where another user can move it: such a user could rename it away
/// while the game runs and put a folder of their own in its place, with a socket of their own where the game's server listens, and
/// the game, which finds its files by their paths, would send them the player's token and signature and write its logs into their
/// folder. A folder that another user owns, or a link to one, they can read and change at will.
/// </summary>
/// <remarks>
/// Only who may change each folder on the way matters: one that others may write, without the sticky bit that keeps each entry to
/// its owner, or that belongs to another user than the player and root. A group of the player's own, as most systems give each user,
/// counts as the player's. Both the path as named and the path that its links lead to are looked at.
/// </remarks>
internal static class ProfilePlace
{
    private const UnixFileMode GroupWrite = UnixFileMode.GroupWrite;
    private const UnixFileMode OthersWrite = UnixFileMode.OtherWrite;

    /// <exception cref="StartupException">The folder is another user's, or lies where another user can move it.</exception>
    public static void Admit(string folder)
    {
        if (!FileOwners.IsKnown)
        {
            return;
        }

        var named = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var real = RealPath(named);
        var shown = real == named ? folder : $"{folder} (which leads to {real})";
        if ((Refusal(shown, named) ?? (real == named ? null : Refusal(shown, real))) is { } refusal)
        {
            throw new StartupException(refusal);
        }
    }

    private static string? Refusal(string shown, string path)
    {
        if (FileOwners.Status(path) is { } own && own.Owner != FileOwners.Player)
        {
            return $"The profile folder {shown} belongs to the user {FileOwners.NameOf(own.Owner)}, not to you, "
                + $"{FileOwners.NameOf(FileOwners.Player)}: give --profile a folder of your own.";
        }

        for (var above = Path.GetDirectoryName(path); above is not null; above = Path.GetDirectoryName(above))
        {
            if (FileOwners.Status(above) is not { } status)
            {
                continue;
            }

            if (status.Owner != FileOwners.Player && status.Owner != FileOwners.Root)
            {
                return $"The profile folder {shown} lies in {above}, which belongs to the user {FileOwners.NameOf(status.Owner)}, who "
                    + "could move it away and put a folder of their own in its place: give --profile a folder in a place of your own.";
            }

            if (IsOpenToOthers(status.Group, status.Mode))
            {
                return $"The profile folder {shown} lies in {above}, which other users of this machine may change (its mode is "
                    + $"{Convert.ToString((int)status.Mode, 8)}, without the sticky bit), so that they could move it away and put a "
                    + "folder of their own in its place: give --profile a folder in a place of your own.";
            }
        }

        return null;
    }

    private static bool IsOpenToOthers(uint group, UnixFileMode mode) => !mode.HasFlag(UnixFileMode.StickyBit)
        && (mode.HasFlag(OthersWrite) || (mode.HasFlag(GroupWrite) && group != FileOwners.PlayersGroup));

    /// <summary>The path with every link on it followed, as far as the path is there; the rest as it is named.</summary>
    private static string RealPath(string path)
    {
        var missing = new Stack<string>();
        var there = path;
        string? real;
        while ((real = FileOwners.RealPath(there)) is null && Path.GetDirectoryName(there) is { } parent)
        {
            missing.Push(Path.GetFileName(there));
            there = parent;
        }

        return missing.Aggregate(real ?? there, Path.Combine);
    }
}
