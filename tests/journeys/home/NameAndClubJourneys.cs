/*
 * Plays the steps in which a player picks a name and a club and previews a baseballer, then checks
 * the screens, the calls on the wire and the stored player data. xUnit builds a new instance for
 * each test case, so every case starts its own playthrough in `_game`, and Dispose ends it.
 * EnterName submits a name over home, and the tests that need a club go on from there with taps.
 * OpenPreview draws on the canvas of the LockerRoomFTUE scene, so its callers load that scene
 * first. ModelsOnStage then tells whether the preview's figure has come or gone.
 */
using System.Net;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Home;
using QuorVale.Screens.LockerRoom;
using QuorVale.Screens.Models;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Journeys;

public sealed class NameAndClubJourneys : IDisposable
{
    private const string Owls = "Frostvale_Owls";

    private readonly Playthrough _game = Playthrough.Start(Profile.AfterTutorial);

    /// <summary>
    /// Single throws unless exactly one Stage/Model exists, so read this while the stage is loaded.
    /// </summary>
    private int ModelsOnStage => _game.FindAll("Stage/Model").Single().Transform.ChildCount;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Big bastard")]
    public void A_blank_or_banned_name_is_refused(string name)
    {
        // The empty name, the blank one and the banned one must all end in the same dialogue.
        EnterName(name);

        _game.WaitFor($"{nameof(DialoguePopup)}/Window");
        _game.StepUntil(() => _game.ShowsText("Please enter your name!"));
        _game.DismissDialogue();
        // OK must come back into reach once the dialogue is gone, so the player can try again.
        _game.StepUntil(() => _game.CanTap("ChangeNamePopup/Window/Ok"));
        // The stored name is still the one the playthrough began with, so the refused text did not
        // reach the player data.
        Assert.Equal(Playthrough.PlayerName, _game.Service<PlayerDataMaster>().PlayerData.UserName.Value);
    }

    [Fact]
    public void The_name_field_takes_keys_once_tapped_and_only_the_ok_button_sends_the_name()
    {
        _game.StepUntil(() => _game.CanTap("HomeUI/Play"));
        _game.Await(CommonSceneAndTemplateRef.ChangeNamePopup.OpenAsync<UIModal>(GameVariables.RootCanvasHome.Value));
        var field = _game.WaitFor("ChangeNamePopup/Window/Name").Require<TextField>();
        // Typed before the field is tapped, so these keys must be lost. Were they kept, the text
        // further down would not be plain "Casey".
        _game.Type("Zed");
        Assert.Equal("", field.Text);

        _game.Tap("Window/Name");
        _game.Type("Casey");
        // Enter must not send the name. The half second after it gives a call time to reach the
        // wire before the wire is found empty.
        _game.Strike(Key.Enter);
        _game.Advance(0.5f);

        Assert.Equal("Casey", field.Text);
        Assert.Empty(_game.Wire.CallsTo(ServiceCodes.PlayerInfo));
        _game.Tap("Window/Ok");
        // The same query that was empty after Enter must now find a call, which ties the sending
        // to the OK button.
        _game.StepUntil(() => _game.Wire.CallsTo(ServiceCodes.PlayerInfo).Any());
    }

    [Fact]
    public void A_name_pressed_twice_before_the_answer_is_sent_twice()
    {
        // With no answer coming, the popup stays open for the second press.
        _game.Wire.Hang(ServiceCodes.PlayerInfo);
        EnterName("Casey");
        _game.Advance(0.2f);
        // EnterName ended with the first press of OK and this is the second, hence the count of 2
        // below.
        _game.TapAt(Finger.CenterOf(_game.WaitFor("ChangeNamePopup/Window/Ok")));

        // The request is handed to the line off the frame loop, so it is waited for, as long as a busy machine needs.
        _game.StepUntil(() => _game.Wire.CallsTo(ServiceCodes.PlayerInfo).Count == 2);
        _game.Wire.Restore();
    }

    [Fact]
    public void Name_and_club_show_at_once_and_survive_a_restart()
    {
        EnterName("Casey");
        _game.Tap(Owls);
        // Read between the choice and the save, so the flag may not wait for the server's answer.
        Assert.Equal(Art.Icon("flag").Name, _game.FindAll("Flag").Single().Require<Image>().Sprite?.Name);
        _game.Tap("Window/Save");
        _game.StepUntil(() => UIModalHostManager.TopModal is null);
        AssertBadge();

        // The second AssertBadge reads a restarted game, so name and crest must come from what was
        // saved and not from the state of the screens.
        _game.Restart();

        AssertBadge();

        void AssertBadge()
        {
            _game.Advance(3);
            Assert.Equal("Casey", _game.Service<PlayerDataMaster>().PlayerData.UserName.Value);
            Assert.Equal("Team_Owls", _game.WaitFor("TourBadge/Crest").Require<Image>().Sprite?.Name);
        }
    }

    /// <summary>
    /// Home's figure is not of the player's team: he keeps the kit that home gives him. Nor does the locker room dress a baseballer in
    /// the club: he wears the kit of the club his record names.
    /// </summary>
    [Fact]
    public void The_chosen_club_dresses_the_players_own_team_and_hangs_its_crest_at_home_while_portraits_are_the_records_own()
    {
        EnterName("Casey");
        _game.Tap(Owls);
        _game.Tap("Window/Save");
        _game.StepUntil(() => UIModalHostManager.TopModal is null);
        _game.Advance(2);

        var figure = Scenes.FindAll<HomeAssetView>().Single();
        // The expected material is built from the figure's own dress code, so a kit taken from the
        // chosen Owls would not match.
        Assert.Equal($"Uniform/{figure.UniformDressCode}/False", WornBy(figure));
        Assert.All(Scenes.FindAll<HomeCrests>().Single().Park.HomeCrests, board => Assert.Equal("Team_Owls", board.Sprite?.Name));
        var baseballers = _game.Service<BlueprintDataLoader>().Get<BaseballerCollection>();
        var (signed, stranger) = (baseballers.GetBaseballerRecord("Dunmore")!, baseballers.GetBaseballerRecord("Kalewa")!);
        // Same compares the instance, so the loader has to hand out the very avatar asset that the
        // record names.
        Assert.All([signed, stranger], record => Assert.Same(Assets.Get<Sprite>($"Avatar_{record.Visual.Avatar}"), PortraitOf(record.Id)));

        _game.OpenTeam();
        // The formation is indexed by the number of the Position value, and the entry is the
        // baseballer's id, used below to look up his record.
        var catcher = _game.Service<PlayerDataMaster>().GetSelectedFormation().Position[(int)Position.Catcher];
        _game.OpenLockerRoom("FieldCards/Catcher");
        _game.Advance(1);
        Assert.Equal($"Uniform/{baseballers.GetBaseballerRecord(catcher)!.DefaultTeam}/False", WornBy(Scenes.FindAll<BaseballerStand>().Single()));

        Sprite? PortraitOf(string id) => _game.Await(_game.Service<BaseballerAvatarLoader>().LoadAvatar(id));
    }

    /// <summary>A refusal says so and lets the club be saved again; an answer without the player's record ends the save, input off.</summary>
    [Theory]
    [InlineData(HttpStatusCode.BadRequest, true)]
    [InlineData(HttpStatusCode.OK, false)]
    public void A_club_can_be_saved_again_after_a_refusal_and_not_after_an_answer_without_the_record(HttpStatusCode status, bool savesAgain)
    {
        EnterName("Casey");
        // Set before Save is tapped, so that the first save meets this answer.
        _game.Wire.Answer(ServiceCodes.ClubSelection, status);
        _game.Tap(Owls);
        _game.Tap("Window/Save");
        // A refusal opens a dialogue that has to be dismissed first. The OK answer opens none, and
        // the check below holds for both cases.
        if (status != HttpStatusCode.OK)
        {
            _game.DismissDialogue();
        }

        _game.Advance(0.5f);
        Assert.False(_game.Shows($"{nameof(DialoguePopup)}/Window"));
        Assert.NotEqual(Owls, _game.Service<PlayerDataMaster>().PlayerData.TeamId.Value);
        // From here the wire answers as usual, so a second save can succeed.
        _game.Wire.Restore();

        Assert.Equal(savesAgain, _game.CanTap("Window/Save"));
        if (savesAgain)
        {
            _game.Tap("Window/Save");
            _game.WaitUntilGone(nameof(TeamSelectionPopup));
        }

        _game.Advance(1);
        // With BadRequest both sides are true: the second save stored the Owls. With OK both are
        // false: the team stays unset to the Owls and the popup stays open.
        Assert.Equal(savesAgain, Owls == _game.Service<PlayerDataMaster>().PlayerData.TeamId.Value);
        Assert.Equal(!savesAgain, _game.Shows(nameof(TeamSelectionPopup)));
    }

    [Fact]
    public void The_preview_stands_for_the_last_baseballer_shown_and_leads_back_to_the_clubs_or_out_of_its_scene()
    {
        _game.Advance(3);
        _game.StepUntil(() => _game.CanTap("HomeUI/Play"));
        _game.OpenTeam();
        // Makes the catcher the last baseballer shown, which is the one the preview must pick up
        // later.
        _game.OpenLockerRoom("FieldCards/Catcher");
        _game.Tap("Header/Home");
        _game.StepUntil(() => _game.CanTap("HomeUI/Play"));
        // Loaded additively, so home stays underneath and can be reached again when this scene
        // goes.
        _game.Await(GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.LockerRoomFTUE, SceneLoadMode.Additive));
        _game.WaitFor(nameof(ChangeNamePopup));
        OpenPreview();
        var catcher = _game.Service<PlayerDataMaster>().GetSelectedFormation().Position[(int)Position.Catcher];
        Assert.Equal(catcher, _game.WaitFor(nameof(TutorialPreviewPopup)).Require<TutorialPreviewPopup>().CurrentBaseballerId);
        _game.Tap("Buttons/Back");
        _game.WaitFor(nameof(TeamSelectionPopup));
        // Back must clear the stage as well, or the next OpenPreview would count two models.
        Assert.Equal(0, ModelsOnStage);

        OpenPreview();
        _game.Tap("Buttons/Ok");

        _game.StepUntil(() => Scenes.Find(CommonSceneAndTemplateRef.LockerRoomFTUEScene) is null && _game.CanTap("HomeUI/Play"));
    }

    /// <summary>However the preview goes, its baseballer goes with it, also one whose model arrives after it has gone.</summary>
    [Fact]
    public void A_preview_closed_otherwise_than_by_its_buttons_takes_its_model_with_it()
    {
        _game.StepUntil(() => _game.CanTap("HomeUI/Play"));
        _game.Await(GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.LockerRoomFTUE, SceneLoadMode.Additive));
        _game.WaitFor(nameof(ChangeNamePopup));
        OpenPreview();
        _game.Await(UIModalHostManager.CloseCurrentModalAsync());
        _game.Advance(0.5f);
        Assert.Equal(0, ModelsOnStage);

        // Deliberately not awaited: the popup has to be destroyed while its opening is still under
        // way.
        var opening = CommonSceneAndTemplateRef.TutorialPreviewPopup.OpenAsync<UIModal>(GameVariables.RootCanvasFTUE.Value, keepPrevious: false);
        _game.StepUntil(() => Scenes.FindAll<TutorialPreviewPopup>().Any());
        var preview = Scenes.FindAll<TutorialPreviewPopup>().Single();
        preview.SceneObject.DestroyNow();
        _game.Advance(1);
        // The opening must still run to its end and return the destroyed popup, and the second
        // that has passed gives a late model time to appear.
        Assert.Same(preview, _game.Await(opening));
        Assert.Equal(0, ModelsOnStage);
    }

    /// <summary>
    /// Yields null when any link is missing, so a figure without a dress fails the comparison with
    /// its expected name instead of throwing.
    /// </summary>
    private static string? WornBy(Component root) =>
        root.GetInChildren<CharacterPartReferenceHolder>()?.BodyPartData?.FindPartThatSamePartType(PartType.Dress)?.Material?.Name;

    /// <summary>
    /// Expects an empty stage beforehand, since it counts exactly one model once the popup is open.
    /// </summary>
    private void OpenPreview()
    {
        _game.Await(CommonSceneAndTemplateRef.TutorialPreviewPopup.OpenAsync<UIModal>(GameVariables.RootCanvasFTUE.Value,
            keepPrevious: false));
        Assert.Equal(1, ModelsOnStage);
    }

    /// <summary>
    /// Returns right after tapping OK, without waiting for an answer. Callers wait for whatever
    /// they expect next.
    /// </summary>
    private void EnterName(string name)
    {
        _game.StepUntil(() => _game.CanTap("HomeUI/Play"));
        _game.Await(CommonSceneAndTemplateRef.ChangeNamePopup.OpenAsync<UIModal>(GameVariables.RootCanvasHome.Value));
        _game.Tap("Window/Name");
        _game.Type(name);
        _game.Tap("Window/Ok");
    }
}
