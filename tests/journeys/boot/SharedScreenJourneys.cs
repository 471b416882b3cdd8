using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class SharedScreenJourneys : IDisposable
{
    private const string Overlay = "CommonLoading/LoadingScreen";
    private const string Play = "WelcomePopup/Window/Play";

    private readonly Playthrough _game = Playthrough.Start(Profile.New);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(20)]
    [InlineData(90)]
    public void The_overlay_lets_go_however_soon_it_is_told_to(int framesShown)
    {
        Publish(new LoadScene(IsShow: true));
        _game.Step(framesShown);
        Assert.False(_game.CanTap(Play));

        Publish(new LoadScene(IsShow: false));
        _game.Advance(2);

        Assert.Empty(_game.FindAll(Overlay));
        Assert.True(_game.CanTap(Play));
    }

    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(false, 28, 31)]
    public void The_loading_screen_runs_out_by_itself(bool isToldDone, float upAtSecond, float goneAtSecond)
    {
        Publish(new LoadScene(IsShow: true));
        _game.Advance(1);
        Assert.NotEqual("0%", _game.TextOf($"{Overlay}/Progress/Bar"));
        Publish(new LoadScene(IsShow: true, Status: isToldDone));

        _game.Advance(upAtSecond);
        Assert.True(_game.Shows(Overlay));
        _game.Advance(goneAtSecond - upAtSecond);
        Assert.True(_game.CanTap(Play));
    }

    [Fact]
    public void The_overlay_closes_its_own_screen_and_not_one_opened_since()
    {
        Publish(new ShowWaitingResponse(IsShow: true));
        _game.Advance(1);
        OpenSettings();

        Publish(new ShowWaitingResponse(IsShow: false));
        _game.Tap("SettingPopup/Window/Close");
        _game.WaitUntilGone("SettingPopup");

        _game.StepUntil(() => _game.CanTap(Play));
    }

    [Fact]
    public void The_settings_name_the_player_and_open_only_web_links()
    {
        var links = _game.Service<BlueprintDataLoader>().Get<MiscParamBlueprint>().Data;
        (links.TermOfService, links.PrivacyPolicy, links.FeedbackForm) = ("https://example.com/terms", "file:///etc/passwd", "");
        OpenSettings();

        Array.ForEach(["Terms", "Privacy", "Feedback"], button => _game.Tap($"SettingPopup/Window/{button}"));
        _game.Advance(1);

        Assert.Equal(_game.Record.Id, _game.TextOf("Player ID/Value"));
        Assert.Equal([new Uri("https://example.com/terms")], _game.OpenedLinks);
    }

    [Fact]
    public void A_missing_crest_or_portrait_gives_the_default_and_an_unknown_id_nothing()
    {
        var (logos, avatars) = (_game.Service<TeamLogoLoader>(), _game.Service<BaseballerAvatarLoader>());
        var baseballers = _game.Service<BlueprintDataLoader>().Get<BaseballerCollection>().Data.Baseballer;
        baseballers["Kalewa"].Visual.Avatar = "";

        Assert.Same(Assets.Get<Sprite>("Team_Gulls"), _game.Await(logos.LoadLogo("Harbor_Gulls")));
        Assert.Same(
            Assets.Get<Sprite>("Default_Logo"),
            _game.Await(logos.LoadLogo(new KVD.Blueprint.Proto.BaseballTeamBlueprint.Types.BaseballTeamRecord())));
        Assert.Same(Assets.Get<Sprite>("Avatar_Default"), _game.Await(avatars.LoadAvatar("Kalewa")));
        Assert.Null(_game.Await(logos.LoadLogo("Nobody")));
        Assert.Null(_game.Await(avatars.LoadAvatar("Nobody")));
    }

    private static void Publish<T>(T payload) => new LazyDataInlet<T>().UpdateValue(payload);

    private void OpenSettings() =>
        _game.Await(CommonSceneAndTemplateRef.SettingPopup.OpenAsync<UISettingPopup>(GameVariables.RootCanvasFTUE.Value));
}
