namespace QuorVale.Content;

/// <summary>When and how often one advertisement may be shown.</summary>
public sealed record AdStaticData(string Id, int Limit, string MiscParam, long StartTime, int Duration, int Cycle);
