using System.Diagnostics;

namespace QuorVale.Playtest;

/// <summary>Starts this very tool again with other arguments, as it was started: as its own program, or as a library run by dotnet.</summary>
internal static class ToolProcess
{
    public static ProcessStartInfo Again(params IEnumerable<string> arguments)
    {
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("The tool does not know its own program.");
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ToolProcess).Assembly.Location);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }
}
