using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Screens.LockerRoom;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>The Team tab, and the services that its pages and the locker room share.</summary>
internal static class TeamTemplate
{
    public static TeamManagementUIModal Tab(HudUI topBar) => ModalFrame
        .Create("TeamManagementUI", FormationTemplate.InTab().As(out var formation))
        .Add(new TeamManagementUIModal { ViewID = "TeamManagementUI", FormationPage = formation, HudUI = topBar });

    public static SceneObject Services() => new SceneObject("TeamServices")
        .With(new BaseballerReleaseService(), new BaseballerLevelUpService(), new BaseballerStarUpService());
}
