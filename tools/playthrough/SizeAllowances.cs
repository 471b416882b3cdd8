namespace QuorVale.Driver;

/// <summary>
/// The sizes under the look's least that the game's own rules set, each with what it is for. None of the screens that the journeys
/// reach draws one: every text and target there keeps the look's least sizes.
/// </summary>
public static class SizeAllowances
{
    public static IReadOnlyList<SizeAllowance> All { get; } = [];
}
