namespace QuorVale.Screens.Models;

/// <summary>A club's uniform materials for both sides.</summary>
public sealed record BodyByTeamSchema(string TeamId, TeamMat TeamMatAway00, TeamMat TeamMatHome01);
