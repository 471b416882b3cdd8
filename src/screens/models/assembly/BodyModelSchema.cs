using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>The body models of one role, for the away side and the home side.</summary>
public sealed record BodyModelSchema(AssetReference ModelAway00, AssetReference ModelHome01);
