using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The chances from which the computer opponent draws its turn.</summary>
[BlueprintLoader(BlueprintKeys.AiScoring)]
public sealed class AIScoringCollection : BlueprintElementElement<AIScoringBlueprint>;
