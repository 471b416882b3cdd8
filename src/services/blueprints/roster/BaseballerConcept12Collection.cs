namespace QuorVale.Services.Blueprints;

/// <summary>A baseballer table of its own for gameplay concept 1.2. The loader does not register it.</summary>
[BlueprintLoader("BaseballerConcept12")]
public sealed class BaseballerConcept12Collection : BaseballerCollection;
