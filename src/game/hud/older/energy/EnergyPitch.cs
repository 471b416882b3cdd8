using QuorVale.FieldEngine;
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Hud.Older;

/// <summary>A concept-1.1 pitch that spends energy, with the colours of the stat that it scales and the stat that supports it.</summary>
public sealed record EnergyPitch(string Name, StatType Energy, GemType ScaledStat, GemType SupportingStat, Color SupportingStatColor)
{
    public static IReadOnlyDictionary<string, EnergyPitch> ByStyleId { get; } = new OrderedDictionary<string, EnergyPitch>
    {
        [StyleIds.Changeup] = new("Changeup", StatType.ChangeupPitchingEnergy, GemType.BLUE, GemType.RED, Color.FromBytes(255, 45, 42)),
        [StyleIds.CurveBall] = new("Curveball", StatType.CurveballPitchingEnergy, GemType.RED, GemType.GREEN, Color.FromBytes(10, 220, 0)),
        [StyleIds.Sinker] = new("Sinker", StatType.SinkerPitchingEnergy, GemType.GREEN, GemType.BLUE, Color.FromBytes(0, 109, 255)),
    };
}
