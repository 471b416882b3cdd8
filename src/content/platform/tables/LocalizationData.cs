namespace QuorVale.Content;

/// <summary>One text and its id.</summary>
public sealed record LocalizationData(string KEY, string VALUE);
