using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.Campaign;

/// <summary>The designers' switches of the campaign screens.</summary>
public static class CampaignVariables
{
    /// <summary>On: a tour opens as a list of missions instead of as a map.</summary>
    public static BoolVariable SelectionLevelMap => Assets.Shared("Campaign/SelectionLevelMap", () => new BoolVariable());
}
