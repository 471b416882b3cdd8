using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The sections into which the shop groups its packages.</summary>
[BlueprintLoader(BlueprintKeys.ShopSection)]
public sealed class ShopSectionCollection : BlueprintElementElement<ShopSectionBlueprint>;
