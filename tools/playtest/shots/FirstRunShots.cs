/*
 * Photographs the waiting gift and the inbox, then loads the first-run scene over home and goes
 * through its popups for name, nation, club and preview. It is all one game, so each popup has to
 * be reached or closed before the next step.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Mail;
using QuorVale.Platform.Model.Proto;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>The inbox, and the choice of name and club.</summary>
internal sealed class FirstRunShots : IShotList
{
    public string Name => "first-run";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.GiftWaiting));
        studio.SaveAfter(game, "gift", seconds: 4);
        game.Tap("Window/Claim");
        studio.SaveAfter(game, "home");
        game.Tap("HomeUI/Mail");
        studio.SaveAfter(game, "inbox-empty");
        var gift = new RewardMessage
        {
            Info = new() { Id = "gift", Title = "Opening day", Content = "A little something from the league.", Expiry = 1_800_000_000 },
            Rewards = { ["GOLD"] = 500, ["GEM"] = 20, ["BB~Kalewa"] = 1 },
        };
        // The message is handed straight to the open inbox, not sent by the server. With no
        // current popup the call is skipped and the picture would show no gift.
        game.Service<UserCustomerService>().CurrentMailBoxPopUp?.UpdateContentUI(new Dictionary<string, RewardMessage> { ["gift"] = gift });
        studio.SaveAfter(game, "inbox");
        game.Tap("Window/Close");

        game.Await(GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.LockerRoomFTUE, SceneLoadMode.Additive));
        game.Tap("Window/Name");
        game.Type("Casey");
        studio.SaveAfter(game, "name");
        // The typed name is not confirmed with Ok here; the nation popup is opened directly
        // instead.
        game.Await(CommonSceneAndTemplateRef.NationalSelectionPopup.OpenAsync<UIModal>(GameVariables.RootCanvasFTUE.Value,
            keepPrevious: false));
        studio.SaveAfter(game, "nations");
        game.Tap("Nation");
        game.Tap("Frostvale_Owls");
        studio.SaveAfter(game, "clubs");
        game.Tap("Window/Save");
        game.WaitUntilGone(nameof(TeamSelectionPopup));
        game.Await(CommonSceneAndTemplateRef.TutorialPreviewPopup.OpenAsync<UIModal>(GameVariables.RootCanvasFTUE.Value));
        studio.SaveAfter(game, "preview");
    }
}
