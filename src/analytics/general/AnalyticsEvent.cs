namespace QuorVale.Analytics;

/// <summary>An event as the analytics service takes it: every value is a <see cref="long"/>, a <see cref="double"/> or a text.</summary>
public sealed record AnalyticsEvent(string Name, OrderedDictionary<string, object> Parameters)
{
    public override string ToString() => $"{Name}({string.Join(", ", Parameters.Select(pair => $"{pair.Key}: {Show(pair.Value)}"))})";

    private static object Show(object value) => value is string text ? $"\"{text}\"" : value;
}
