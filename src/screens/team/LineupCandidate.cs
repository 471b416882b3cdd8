using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Screens.Team;

/// <summary>An owned baseballer as the automatic lineup weighs him.</summary>
public sealed record LineupCandidate(string Id, Position Position, int Strength, int Rarity = 0, int Star = 0, int Level = 0)
{
    public (int, int, int, int) Merit => (Strength, Rarity, Star, Level);
}
