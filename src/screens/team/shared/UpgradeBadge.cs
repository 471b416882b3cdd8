using QuorVale.Runtime;

namespace QuorVale.Screens.Team;

/// <summary>Marks a baseballer who can be starred up or, failing that, levelled up.</summary>
public sealed class UpgradeBadge : Component
{
    public required SceneNode LevelArrow { get; init; }
    public required SceneNode RankArrow { get; init; }

    public void Show(TeamManagementUIModal host, string baseballerID)
    {
        var canUpgrade = host.CanUpgradeBaseballer(baseballerID, out var isUpgradeLevel);
        LevelArrow.SetActive(canUpgrade && isUpgradeLevel);
        RankArrow.SetActive(canUpgrade && !isUpgradeLevel);
    }
}
