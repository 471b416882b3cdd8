using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;
using StatType = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;

namespace QuorVale.Server.Tables;

/// <summary>The only shape of curve that the tables use: the baseballer table's power curve with an exponent of 1.</summary>
internal readonly record struct LinearCurve(int Min, float Increment)
{
    public static LinearCurve Of(GemDamage curve) => new(curve.Min, curve.Increment);

    public int At(int level) => (int)(Increment * level + Min);

    public GemDamage ToGemDamage() => new() { Min = Min, Increment = Increment, Param1 = 1, Param2 = 1 };

    public Stat ToStat(StatType type) => new() { Stat_ = type, Min = Min, Increment = Increment, Param1 = 1, Param2 = 1 };
}
