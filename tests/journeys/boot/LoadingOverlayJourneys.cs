/*
 * Publishes the show and hide messages of the loading overlay and of the waiting screen straight
 * into the game, with no scene change or server call behind them, then runs the game on and checks
 * what is left on the screen. Publish delivers each message, and the playthrough's Step, Advance
 * and StepUntil give the game the time to act on it. The usual last check is that Play can be
 * tapped again, since a leftover screen or a canvas that still blocks would keep the tap from it.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Journeys;

/// <summary>The home scene's loading overlay, told by hand what to show.</summary>
public sealed class LoadingOverlayJourneys : IDisposable
{
    private const string Overlay = "CommonLoading/LoadingScreen";
    private const string Play = "HomeUI/Play";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case has a playthrough of
    /// its own and Dispose ends it.
    /// </summary>
    private readonly Playthrough _game = Playthrough.Start(Profile.AfterTutorial);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With 0 the hide is published before a single frame has run since the show; the larger counts
    /// let the opening get further before it is called off.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(20)]
    [InlineData(90)]
    public void The_overlay_lets_go_however_soon_it_is_told_to(int framesShown)
    {
        Publish(new LoadScene(IsShow: true));
        _game.Step(framesShown);

        Publish(new LoadScene(IsShow: false));
        _game.Advance(2);

        Assert.Empty(_game.FindAll(Overlay));
        Assert.True(_game.CanTap(Play));
    }

    /// <summary>The overlay takes the pointer only once it has faded in, and lets it go as soon as it has faded out.</summary>
    [Fact]
    public void The_overlay_blocks_input_from_the_end_of_its_fade_in_to_the_end_of_its_fade_out()
    {
        var overlay = Scenes.FindFirst<CommonLoading>()!.RootCanvas;
        Publish(new LoadScene(IsShow: true));
        _game.StepUntil(() => overlay.Alpha > 0);
        // Stepping stops at the first frame with any alpha, so this looks at the start of the fade
        // in, while taps must still pass through.
        Assert.False(overlay.BlocksRaycasts);
        _game.StepUntil(() => overlay.Alpha >= 1);
        Assert.True(overlay.BlocksRaycasts);
        Assert.False(_game.CanTap(Play));

        Publish(new LoadScene(IsShow: false));
        _game.StepUntil(() => overlay.Alpha < 1);
        // An alpha just under 1 marks the fade out as begun, and the overlay must still block
        // there. The next wait stops at the first frame that no longer blocks, where the alpha
        // must already be exactly 0.
        Assert.True(overlay.BlocksRaycasts);
        _game.StepUntil(() => !overlay.BlocksRaycasts);
        Assert.Equal(0, overlay.Alpha);
    }

    /// <summary>
    /// Both times count from the second message, not from the first. In the second row that message
    /// only repeats the show: the screen must still be up after 28 seconds and gone 3 seconds
    /// later, at 31.
    /// </summary>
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

    /// <summary>Told at once that loading is done, the screen still begins its stages beside the run to full, and goes after it.</summary>
    [Fact]
    public void A_loading_screen_opened_on_a_finished_load_starts_its_stages_anew_and_goes_after_its_run_to_full()
    {
        Publish(new LoadScene(IsShow: true, Status: true));
        var screen = _game.WaitFor(Overlay).Require<UILoadingScreen>();

        // Read as soon as the screen is found: although the message said the load was done, the
        // screen must not count itself as done yet.
        Assert.False(screen.IsLoadingDone);
        _game.Advance(UILoadingScreen.FinishSeconds + 0.6f);
        Assert.True(_game.CanTap(Play));
    }

    /// <summary>
    /// The settings are opened after the waiting screen, so a hide that closed whichever screen
    /// came last would take the settings away instead.
    /// </summary>
    [Fact]
    public void The_overlay_closes_its_own_screen_and_not_one_opened_since()
    {
        Publish(new ShowWaitingResponse(IsShow: true));
        _game.Advance(1);
        OpenSettings();

        Publish(new ShowWaitingResponse(IsShow: false));
        _game.StepUntil(() => !Scenes.FindAll<UIWaitingResponse>().Any());
        Assert.True(_game.Shows("SettingPopup"));
        _game.Tap("SettingPopup/Window/Close");
        _game.WaitUntilGone("SettingPopup");

        _game.StepUntil(() => _game.CanTap(Play));
    }

    /// <summary>A wait for the server during a change of scene leaves no screen behind once both have ended, in either order.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wait_for_the_server_during_a_loading_leaves_no_screen_behind(bool waitEndsFirst)
    {
        Publish(new LoadScene(IsShow: true));
        _game.Advance(1);
        Publish(new ShowWaitingResponse(IsShow: true));
        _game.Advance(1);

        Action[] ends = [() => Publish(new LoadScene(IsShow: false)), () => Publish(new ShowWaitingResponse(IsShow: false))];
        // As listed, the loading ends first; reversed, the wait for the server does. A second
        // passes after each, so the first end is acted on before the second is published.
        foreach (var end in waitEndsFirst ? ends.Reverse() : ends)
        {
            end();
            _game.Advance(1);
        }

        _game.Advance(1);
        Assert.Empty(Scenes.FindAll<UILoadingScreen>());
        Assert.Empty(Scenes.FindAll<UIWaitingResponse>());
        Assert.True(_game.CanTap(Play));
    }

    /// <summary>
    /// The inlet is made anew for each message, so the tests rely on a value reaching the game
    /// whichever inlet of that type it is written through.
    /// </summary>
    private static void Publish<T>(T payload) => new LazyDataInlet<T>().UpdateValue(payload);

    /// <summary>
    /// Opens the settings by code on the home scene's root canvas, so no button has to be within
    /// reach while the waiting screen is up.
    /// </summary>
    private void OpenSettings() =>
        _game.Await(CommonSceneAndTemplateRef.SettingPopup.OpenAsync<UISettingPopup>(GameVariables.RootCanvasHome.Value));
}
