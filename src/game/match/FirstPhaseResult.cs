namespace QuorVale.Game.Match;

/// <summary>The styles and broken gems of both sides in one turn. It is filled as the turn goes on, and payloads share it.</summary>
public sealed class FirstPhaseResult
{
    public string? PitcherStyleId { get; set; }
    public string? BatterStyleId { get; set; }
    public OrderedDictionary<string, int> PitcherGemResult { get; set; } = [];
    public OrderedDictionary<string, int> BatterGemResult { get; set; } = [];
}
