using QuorVale.FieldEngine;
using QuorVale.Match3;

namespace QuorVale.Game.Abilities;

/// <summary>What an ability tells its executor. An executor ignores any parameter but its own kind.</summary>
public interface IAbilityParameterData;

/// <summary>The parameter of an ability that acts on a number of picked gems.</summary>
public abstract record GemPickData(int NumberOfGem, GemType TargetToGemType, bool IsManualTarget) : IAbilityParameterData;

public sealed record BreakGemData(int NumberOfGem, GemType TargetToGemType, bool IsManualTarget)
    : GemPickData(NumberOfGem, TargetToGemType, IsManualTarget);

public sealed record CreateGemData(int NumberOfGem, GemType TargetToGemType, GemType ResultToGemType, bool IsManualTarget)
    : GemPickData(NumberOfGem, TargetToGemType, IsManualTarget);

public sealed record CreateStatusGemData(
    int NumberOfGem, GemType TargetToGemType, GemStatusType ResultToStatusType, int Param1, int Param2, bool IsManualTarget)
    : GemPickData(NumberOfGem, TargetToGemType, IsManualTarget);

/// <param name="DragTimeOrDistance">Seconds, or cells.</param>
public sealed record DragGemData(GemType TargetToGemType, bool IsTimeBased, float DragTimeOrDistance) : IAbilityParameterData;

public sealed record APGeneratorData(int PointAmount) : IAbilityParameterData;

public sealed record BaseStatsReducerData(BaseballerStatModifyDefine Modifier) : IAbilityParameterData;
