using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Debugging switches: while one is set, a tap turns any gem into that special gem.</summary>
public sealed class GemBoardViewCheat
{
    public bool CreateRainbowGem { get; set; }

    public bool CreateDiscoGem { get; set; }

    internal GemType? GemToCreate => CreateRainbowGem ? GemType.RAINBOW : CreateDiscoGem ? GemType.DISCO : null;
}
