/*
 * Taps through the team's pages in one continuous game, on a rich profile prepared with 22
 * reserves, and saves a picture at each stop. The local Shoot does the tapping, waiting and
 * saving. Each call starts from the screen that the step before left, so the order matters.
 */
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens.Team;

namespace QuorVale.Playtest;

/// <summary>The team's pages and the locker room.</summary>
internal sealed class TeamShots : IShotList
{
    public string Name => "team";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.Rich, prepare: account => account.SignReserves(22)));
        game.Advance(1);

        // Every frame from the tap on, as the window drew them: the tab is whole in the first that shows any of it.
        var team = Scenes.FindAll<TeamManagementUIModal>(includeInactive: true).Single();
        // The modal is looked up before the tap, inactive ones included, so that the condition can
        // test visible graphics against its transform.
        studio.SaveFilmAround(
            "tab-opens", game, () => game.Tap("TeamTab"),
            () => UiTree.Visible().Any(graphic => graphic.Transform.IsAtOrBelow(team.Transform)), patience: 5, before: 1, after: 19);
        game.OpenTeam();
        Shoot("formation", "FieldCards/ShortStop");
        Shoot("swapping", "Options/Swap");
        Shoot("bench", "Swapping/Cancel", "Buttons/Substitutes");
        game.DragCard("Substitute1", "FieldCards/Catcher");
        Shoot("warning");
        Shoot("batting", "Window/Ok", "Buttons/BattingOrder", "TeamBattingOrderItem - 2");
        Shoot("reserves", "TouchCancel", "Buttons/Reserves", "Reserve2");
        Shoot("release", "Options/Release");
        Shoot("locker-room", "No", "Options/Info", "SceneLockerRoomUI/Next");
        game.WishTopLevel();
        Shoot("level-up");
        Shoot("rank-up", "Confirm", "SceneLockerRoomUI/Header/Back");
        Shoot("locker-release", "Release");

        game.Tap("No");
        game.Tap("Header/Home");
        game.OpenMap();
        game.OpenLevel(3);
        Shoot("from-level", "EditTeam", "Buttons/Reserves", "Reserve1", "Options/Swap");

        // Waits 0.8 s after each tap and 0.5 s more before saving: "bench" has two taps, so 2.1 s
        // of waiting, while "warning" has none and shows what the drag left.
        void Shoot(string name, params string[] taps)
        {
            foreach (var path in taps)
            {
                game.Tap(path);
                game.Advance(0.8f);
            }

            game.Advance(0.5f);
            studio.Save(name);
        }
    }
}
