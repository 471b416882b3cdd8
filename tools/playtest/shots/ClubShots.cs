using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>
/// A club other than the one that a new player starts with, chosen in the first-run popups, and every place that shows the player's
/// own team in it: the preview, home's figure and crests, the team's cards, the reserves and the locker room.
/// </summary>
internal sealed class ClubShots : IShotList
{
    private const string Club = "Sunspire_Comets";

    public string Name => "club";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.Rich, prepare: account => account.SignReserves(6)));
        game.Await(GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.LockerRoomFTUE, SceneLoadMode.Additive));
        game.Tap("Window/Name");
        game.Type("Casey");
        game.Tap("Window/Ok");
        game.Tap(Club);
        studio.SaveAfter(game, "choice");
        game.Tap("Window/Save");
        game.WaitUntilGone(nameof(TeamSelectionPopup));
        game.Await(CommonSceneAndTemplateRef.TutorialPreviewPopup.OpenAsync<UIModal>(GameVariables.RootCanvasFTUE.Value));
        studio.SaveAfter(game, "preview", seconds: 2);
        game.Tap("Buttons/Ok");
        studio.SaveAfter(game, "home", seconds: 3);

        game.OpenTeam();
        Shoot("formation");
        Shoot("batting", "Buttons/BattingOrder");
        Shoot("reserves", "Buttons/Reserves");
        Shoot("locker-room", "Reserve1", "Options/Info");

        void Shoot(string name, params string[] taps)
        {
            foreach (var path in taps)
            {
                game.Tap(path);
                game.Advance(0.8f);
            }

            game.Advance(1.5f);
            studio.Save(name);
        }
    }
}
