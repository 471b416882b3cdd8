/*
 * Follows recruiting from the banner list to the drawn cards: purchases and their failures, the
 * reveal, the carousel of baseballers, double clicks and the order of banners in rows. Most tests
 * begin with Open, which starts a game for a profile and goes to the package screen of one banner,
 * and then step game time before they look. Results are read from the views, from static state
 * such as RecruitVariables and the scene list, and from the server through AssertAgreesWithServer.
 * The test of PackageGroup.Arrange needs no game, as it only compares lists.
 */
using System.Globalization;
using System.Net;
using System.Numerics;
using Google.Protobuf;
using QuorVale.Driver;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Home;
using QuorVale.Screens.Recruit;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.Services.RecruitmentBannerSize;

namespace QuorVale.Journeys;

/// <summary>
/// The expected names follow the reward list of the package, so a change to its baseballers or
/// their order changes the carousel tests.
/// </summary>
public sealed class RecruitJourneys
{
    /// <summary>
    /// These paths name places in the list, not packages, so another package can come to stand at
    /// the same path.
    /// </summary>
    private const string FirstSigning = "BigBannerRow0/Row/Banner";
    private const string Tryouts = "BigBannerRow1/Row/Banner";

    private static string? Middle => RecruitVariables.MiddleBaseballerID.Value;

    [Fact]
    public void The_first_signing_is_turned_by_hand_and_then_leaves_the_list()
    {
        using var game = Open(Profile.AfterTutorial, FirstSigning);
        game.Tap("Buy1");
        game.Tap("Card1/Back");
        game.WaitFor("Card1/Front/New");
        game.Tap("X1/Close");
        game.Tap("Heading/Back");

        game.StepUntil(() => game.CanTap(FirstSigning));
        // With the first signing gone, the next package has moved up to its place, so the same
        // path now gives another title.
        Assert.Equal("Open Tryouts", game.TextOf($"{FirstSigning}/Title"));
        Assert.Equal(CommonSceneAndTemplateRef.HomeScene, Scenes.Active.Name);
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void Draws_of_every_size_are_booked_as_on_the_server_and_duplicates_turn_into_currency()
    {
        using var game = Open(Profile.Rich, Tryouts);
        // A draw of each size first fills the roster, so that the ten cards drawn next can include
        // baseballers already owned.
        Array.ForEach(["Buy1", "Buy2", "Buy3"], game.Recruit);
        var owned = game.Service<PlayerDataMaster>().PlayerData.ListBaseballers;
        // The list is read again after the draw, so its old length has to be kept as a number.
        var before = owned.Count;

        game.Tap("Buy3");
        game.Tap("OpenAll");
        // Ten cards turned 0.15 s apart need about 1.4 s.
        game.Advance(2);

        var duplicates = game.FindAll("Conversion").Count();
        // Without a duplicate, the next check would say nothing about conversion.
        Assert.NotEqual(0, duplicates);
        // Each of the ten cards is either a conversion or a new baseballer: with 4 conversions,
        // the roster grows by 6 and 6 cards are marked new.
        Assert.Equal((10 - duplicates, 10 - duplicates), (owned.Count - before, game.FindAll("Front/New").Count()));
        game.AssertAgreesWithServer();
    }

    /// <summary>Two presses of one frame, as a double tap on a slow frame gives, start one reveal: the second card comes after 0.15 s.</summary>
    [Fact]
    public void Open_all_runs_one_reveal_however_often_it_is_pressed()
    {
        using var game = Open(Profile.Rich, Tryouts);
        game.Tap("Buy3");
        var page = game.WaitFor("OpenAll").GetInParents<GachaSuccessDisplayPage>()!;

        page.In_OnPressOpenAll();
        page.In_OnPressOpenAll();
        game.Advance(0.2f);

        // At 0.2 s the first card and the one due at 0.15 s are open, and the third is due only at
        // 0.3 s.
        Assert.Equal(2, page.ItemList.Count(card => card.IsFrontFaceActive()));
    }

    [Fact]
    public void A_failed_draw_costs_nothing_and_too_few_vouchers_lead_to_the_shop()
    {
        using var game = Open(Profile.AfterTutorial, Tryouts);
        // The outer message is well formed and only its data is not what the game expects, so this
        // failure comes after a status of OK, at the reading of the content.
        var unreadable = new BaseResponseProto { Data = ByteString.CopyFromUtf8("<html>") }.ToByteArray();
        foreach (var (status, body, title) in new[]
        {
            (HttpStatusCode.BadRequest, Array.Empty<byte>(), "Purchase Failed!"),
            (HttpStatusCode.OK, unreadable, "Something Wrong!"),
        })
        {
            // The set answer holds until Restore, which must therefore come before the purchase
            // that is meant to be judged by the real balance.
            game.Wire.Answer(ServiceCodes.Purchase, status, body);
            game.Tap("Buy1");
            game.StepUntil(() => game.Shows("DialoguePopup") && game.TextOf("DialoguePopup/Window/Title").Length > 0);
            Assert.Equal(title, game.TextOf("DialoguePopup/Window/Title"));
            game.DismissDialogue();
            // The buy button must work again after the message, and the next round of the loop
            // depends on it.
            Assert.True(game.CanTap("Buy1"));
            game.AssertAgreesWithServer();
        }

        game.Wire.Restore();
        game.ExpectError("We got bad data");

        game.Tap("Buy3");
        game.Tap("GoToShop");

        game.StepUntil(() => game.CanTap("rookie_kit"));
        // The way to the shop has to unload the package scene, not just cover it.
        Assert.Null(Scenes.Find(CommonSceneAndTemplateRef.GachaDetailScene));
    }

    [Fact]
    public void The_carousel_snaps_wraps_steps_when_idle_and_rests_under_the_stats()
    {
        using var game = Open(Profile.AfterTutorial, Tryouts);
        // Widths are shares of the screen, positive to the right. A drag of 0.1 is too short and
        // snaps back to Obuya; two of -0.3 go on to Hoshimura and Aurelian, and 0.3 goes back to
        // Hoshimura.
        foreach (var (widths, middle) in new[] { (0.1f, "Obuya"), (-0.3f, "Hoshimura"), (-0.3f, "Aurelian"), (0.3f, "Hoshimura") })
        {
            game.Drag(Screen.Bounds.Center, Screen.Bounds.Center + new Vector2(widths * Screen.Width, 0));
            game.Advance(0.6f);
            Assert.Equal(middle, Middle);
        }

        // Left alone, the carousel steps the way a drag to the right does, here from Hoshimura to
        // Obuya.
        game.Advance(3);
        Assert.Equal("Obuya", Middle);

        game.TapAt(Screen.Bounds.Center);
        // Seven seconds would be time for two idle steps, so an unchanged middle shows that the
        // open stats hold the carousel.
        game.Advance(7);
        var points = game.Service<BlueprintDataLoader>().Get<BaseballerCollection>().GetBaseballerRecord("Obuya")!.ApGenerate.Default;
        Assert.Equal(("Obuya", $" +{points}"), (Middle, game.TextOf("StatsDetail/Window/AbilityPoints/Value")));

        game.TapAt(Screen.Bounds.Center);
        // With the stats closed, the idle wait runs again, and this is long enough for one step,
        // from Obuya to Saranova.
        game.Advance(3.6f);
        Assert.Equal("Saranova", Middle);
    }

    /// <summary>
    /// Stats opened while the carousel is still stepping hold it where it stands, so that they describe the baseballer named under
    /// it.
    /// </summary>
    [Fact]
    public void Stats_opened_while_the_carousel_steps_hold_it_on_the_one_they_describe()
    {
        using var game = Open(Profile.AfterTutorial, Tryouts);
        var before = Middle;
        // Without a rest after the drag, the tap comes while the carousel is still moving. Given
        // time to settle, a drag of this width would bring the next baseballer to the middle.
        game.Drag(Screen.Bounds.Center, Screen.Bounds.Center + new Vector2(-0.3f * Screen.Width, 0), restSeconds: 0);
        game.TapAt(Screen.Bounds.Center);
        game.Advance(1);

        var baseballers = game.Service<BlueprintDataLoader>().Get<BaseballerCollection>();
        Assert.Equal(before, Middle);
        Assert.Equal(game.TextOf("Middle/Name"), baseballers.GetBaseballerRecord(Middle!)!.Visual.ShortName);
        Assert.Equal($" +{baseballers.GetBaseballerRecord(Middle!)!.ApGenerate.Default}", game.TextOf("StatsDetail/Window/AbilityPoints/Value"));
    }

    [Theory]
    [InlineData("Obuya", "Obuya")]
    [InlineData("Nobody BB~Obuya Kalewa", "Kalewa")]
    public void Too_few_baseballers_to_turn_stand_still(string featured, string middle)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        // The package is set by hand before the scene is loaded, so that the scene finds it there.
        // The second case splits into the ids "Nobody", "BB~Obuya" and "Kalewa", and expects the
        // last in the middle.
        RecruitVariables.SelectedPackage.Value =
            new() { RewardList = [.. featured.Split(' ').Select(id => new RecruitmentBaseballers(id))] };

        Scenes.Load(CommonSceneAndTemplateRef.GachaDetailScene, SceneLoadMode.Additive);
        // Longer than an idle step takes, so a carousel that could turn would have moved on.
        game.Advance(5);

        Assert.Equal(middle, Middle);
    }

    [Fact]
    public void A_double_click_on_a_banner_opens_one_screen()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.Tap("HomeUI/Recruit");
        var banner = game.WaitFor(Tryouts);
        game.Tap(banner);
        game.TapAt(Finger.CenterOf(banner));
        game.Advance(2);

        Assert.Single(UIModalHostManager.UIModalStack.OfType<GachaPackageDetailPopup>());
        // A scene loaded additively can be there twice under one name, so the scenes are counted
        // as well as the popups.
        Assert.Single(Scenes.All.ToArray(), scene => scene.Name == CommonSceneAndTemplateRef.GachaDetailScene);
    }

    /// <summary>Two clicks that reach the banner before its scene is there, as a quick double click on a slow frame does.</summary>
    [Fact]
    public void Two_clicks_before_the_package_scene_is_there_load_it_once()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.Tap("HomeUI/Recruit");
        var banner = game.WaitFor(Tryouts).Require<Button>();
        game.StepUntil(() => game.CanTap(Tryouts));
        // Both clicks are raised directly, with no frame between them, so nothing on the screen
        // can take the second one and the click's own handling has to ignore it.
        banner.Clicked.Invoke();
        banner.Clicked.Invoke();
        game.Advance(2);

        Assert.Single(Scenes.All.ToArray(), scene => scene.Name == CommonSceneAndTemplateRef.GachaDetailScene);
        Assert.Single(UIModalHostManager.UIModalStack.OfType<GachaPackageDetailPopup>());
    }

    /// <summary>
    /// Each package is written as its title and priority: a capital letter for a big banner, whose subtitle is its title too, and "?"
    /// for one without a way to buy it.
    /// </summary>
    [Theory]
    [InlineData(false, "x1 FTUE2 y3 B4 z5 ?6", "x+FTUE y B z+?")]
    [InlineData(true, "x1 FTUE2 y3 B4 z5 ?6", "x+FTUE y B z+?")]
    [InlineData(true, "FTUE1 x2 BFTUE3 y4 z5", "x y+z")]
    [InlineData(false, "FTUE1 x2 BFTUE3 y4 z5", "FTUE+x BFTUE y+z")]
    [InlineData(false, "x1 y2 z3 B0", "B x+y z")]
    public void Small_banners_pair_up_by_their_places_in_the_sorted_list(bool hasRecruited, string packages, string rows)
    {
        // In "x1 y2 z3 B0", B sorts first and stands alone, x and y pair up, and z is left over.
        // For a player who has recruited, "FTUE1 x2 BFTUE3 y4 z5" loses both FTUE banners, yet x
        // stays alone instead of moving up to y.
        var arranged = PackageGroup.Arrange([.. packages.Split(' ').Select(Banner)], hasRecruited);

        Assert.Equal(rows, string.Join(' ', arranged.Select(row => string.Join('+', row.Packages.Select(package => package.Title)))));

        static RecruitmentPackageData Banner(string text)
        {
            // "B4" gives the title B and priority 4; a text without digits would fail in
            // int.Parse. FTUE is small in spite of its capital, while BFTUE is big, and "?" is
            // small because it is no capital letter.
            var title = text.TrimEnd("0123456789".ToCharArray());
            return new(title, title, char.IsUpper(title[0]) && title != "FTUE" ? Big : Small)
            {
                SubTitle = title,
                DisplayPriority = int.Parse(text[title.Length..], CultureInfo.InvariantCulture),
                BuyOptionList = title == "?" ? [] : [new(title, title, 1, 0)],
            };
        }
    }

    /// <summary>The models idle slowly at first, one second longer each; the close of the scene lets those waits run out.</summary>
    [Fact]
    public void The_package_s_models_idle_at_full_speed_once_their_slow_start_is_over_even_after_the_close_is_announced()
    {
        using var game = Open(Profile.Rich, Tryouts);
        var animators = Scenes.Find(CommonSceneAndTemplateRef.GachaDetailScene)!.Roots.ToArray()
            .SelectMany(root => root.GetAllInChildren<Animator>(includeInactive: true)).ToList();
        // Shows that the slow start is still on, so that the full speed at the end is a change.
        Assert.Contains(animators, animator => animator.Speed < 1);

        HomeEvents.OnCloseGachaScene.Raise();
        // Each model waits a second longer than the one before, so one second more than their
        // number outlasts the longest wait: 6 seconds for 5 models.
        game.Advance(animators.Count + 1);

        Assert.All(animators, animator => Assert.Equal(1, animator.Speed));
    }

    /// <summary>
    /// The caller owns the game that is returned and has to dispose it.
    /// </summary>
    private static Playthrough Open(Profile profile, string banner)
    {
        var game = Playthrough.Start(profile);
        game.OpenBanner(banner);
        return game;
    }
}
