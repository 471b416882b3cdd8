namespace QuorVale.Playtest;

/// <summary>Prints a verb's findings as <c>name: value</c> lines and remembers whether anything went wrong.</summary>
internal sealed class Report
{
    public bool HasFailed { get; private set; }

    public void Line(string name, string value) => Console.WriteLine($"{name}: {value}");

    public void Line(string name, double value) => Line(name, value.ToString("0.##"));

    public void Fail(string reason)
    {
        HasFailed = true;
        Line("failure", reason);
    }
}
