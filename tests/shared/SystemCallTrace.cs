using System.Diagnostics;
using System.Text.RegularExpressions;

namespace QuorVale.Tests.Shared;

/// <summary>
/// Runs a program under the system's call tracer and finds, in what it did, the opens, syncs and renames by which a file is kept
/// safe. The game's and the server's tests both watch their own program write a file to disk this way.
/// </summary>
internal static class SystemCallTrace
{
    /// <summary>A tracer that writes to the log every open, sync and rename of the program given and its threads.</summary>
    public static ProcessStartInfo Start(string log, params string[] program) =>
        new("strace", ["-f", "-qq", "-e", "trace=openat,fsync,fdatasync,rename,renameat,renameat2", "-o", log, .. program]);

    /// <summary>The first of the calls, from the one given on and before the last one given, that matches.</summary>
    public static (int Index, GroupCollection Groups) Find(string[] calls, int from, string pattern, int? before = null)
    {
        for (var index = from; index < (before ?? calls.Length); index++)
        {
            if (Regex.Match(calls[index], pattern) is { Success: true } found)
            {
                return (index, found.Groups);
            }
        }

        Assert.Fail($"No call matches {pattern} from line {from} on:\n{string.Join('\n', calls.Skip(from).Where(IsTelling).Take(40))}");
        return default;
    }

    /// <summary>The last of the calls before the one given that matches.</summary>
    public static (int Index, GroupCollection Groups) FindLast(string[] calls, int before, string pattern)
    {
        for (var index = before - 1; index >= 0; index--)
        {
            if (Regex.Match(calls[index], pattern) is { Success: true } found)
            {
                return (index, found.Groups);
            }
        }

        Assert.Fail($"No call before line {before} matches {pattern}.");
        return default;
    }

    private static bool IsTelling(string call) => call.Contains(" = 0") || call.Contains("sync");
}

/// <summary>A test that watches a program's system calls, skipped where the system has no tracer.</summary>
public sealed class NeedsTracerFactAttribute : FactAttribute
{
    public NeedsTracerFactAttribute()
    {
        var isThere = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, "strace")));
        Skip = isThere ? null : "strace is not installed";
    }
}
