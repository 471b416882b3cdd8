namespace QuorVale.Services.Blueprints;

/// <summary>A baseballer table of its own for gameplay concept 1.1. The loader does not register it.</summary>
[BlueprintLoader("BaseballerConcept11")]
public sealed class BaseballerConcept11Collection : BaseballerCollection;
