namespace QuorVale.Playtest;

/// <summary>Prints a verb's findings as <c>name: value</c> lines and remembers whether anything went wrong.</summary>
internal sealed class Report
{
    public bool HasFailed { get; private set; }

    public void Line(string name, string value) => Console.WriteLine($"{name}: {value}");

    /// <summary>Passes on a line that another process printed, as it stands.</summary>
    public void Echo(string line) => Console.WriteLine(line);

    public void Line(string name, double value) => Line(name, value.ToString("0.##"));

    public void Fail(string reason)
    {
        HasFailed = true;
        Line("failure", reason);
    }
}
