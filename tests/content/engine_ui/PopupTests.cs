/*
 * Exercises popups shown through GameScreenManager, the order of screens in ScreenManager, and the
 * timelines that play intros and outros. The constructor puts the canvas, the asset manager, the
 * template names and the signal listeners in place before it spawns the manager that uses them.
 * Show finds a template by name, makes or reuses a popup, gives it its data and opens it. Intro
 * and outro last one second each, so the time a test lets pass decides which phase it meets.
 * Signals and callbacks write to Heard, whose order is then checked.
 */
using QuorVale.Content.Engine;
using QuorVale.Core;
using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class PopupTests : ContentTest
{
    private readonly GameScreenManager _manager;
    private readonly SceneObject _canvas;

    public PopupTests()
    {
        _canvas = Scenes.Active.Add(SceneObject.Ui("Canvas").With(new Canvas { SortingOrder = 5 }, new RootUICanvas()));
        ServiceLocator.Set<IAddressableManager>(Spawn(new AddressableManager()));
        // note is the name on NotePopup's attribute. lost has an entry, but no test adds its
        // asset, and missing, used below, has no entry: the two cases end differently.
        ServiceLocator.Get<TemplateNameCollection>().Data = new()
        {
            TemplateNames = { ["note"] = new TemplateConfig { Template = "Note" }, ["lost"] = new TemplateConfig { Template = "Lost" } },
        };
        ServiceLocator.Get<ModalOpenedSignal>().AddListener(_ => Heard.Add("opened"));
        ServiceLocator.Get<ModalClosedSignal>().AddListener(_ => Heard.Add("closed"));
        _manager = Spawn(new GameScreenManager());
    }

    [Fact]
    public void A_popup_is_made_from_its_template_locks_input_while_it_moves_and_is_reused()
    {
        Assets.Add("Note", Template(new NotePopup()));
        var data = new Note();
        _manager.Show<NotePopup>(data);
        // Half a second is midway through the intro, so input is still off; another second takes
        // the popup past it.
        Host.Advance(0.5f);
        var popup = Assert.IsType<NotePopup>(_manager.CurrentModal);
        Assert.Equal((data, false, _canvas.UiRect.Size), (popup.Data, Input.EventsEnabled, popup.UiRect.Size));
        Host.Advance(1);
        Assert.True(Input.EventsEnabled);

        // The second Show closes the open popup and opens the same one again, which gives closed
        // and then opened.
        Assert.Same(popup, Answer<NotePopup?>(done => _manager.Show(null, done)));
        Assert.Equal(["opened", "closed", "opened"], Heard);
        Assert.Equal(1_000_010, ServiceLocator.Get<ScreenManager>().CurrentActiveScreen?.RenderOrder);
    }

    [Fact]
    public void A_destroyed_popup_is_made_again_and_a_missing_one_is_answered_with_none()
    {
        Assets.Add("Note", Template(new NotePopup { IsDestroyAfterClosed = true }));
        var first = Answer<NotePopup?>(done => _manager.Show(null, done));
        Assert.Null(Answer<NotePopup?>(done => _manager.Show("lost", null, done)));
        Host.ExpectError("The popup isn't existing");
        Assert.Same(first, _manager.GetPopupInPool<NotePopup>());

        // IsDestroyAfterClosed has the first popup destroyed once it closes, so this request
        // cannot reuse it and makes another from the template.
        var second = Answer<NotePopup?>(done => _manager.Show(null, done));

        Assert.Equal((false, true, false), (first.IsAlive(), second?.IsOpened, _manager.IsLoading));
    }

    [Fact]
    public void Popups_asked_for_in_one_frame_are_each_shown_with_their_own_data()
    {
        Assets.Add("Note", Template(new NotePopup()));
        var (first, second) = (new Note(), new Note());
        // Both calls come before a frame runs. keepOldModal stops the second from closing the
        // first; a closed in Heard would fail the test, since opened alone is filtered out.
        _manager.Show<NotePopup>(first, popup => Heard.Add(popup?.Data == first ? "first" : "second"), keepOldModal: true);
        _manager.Show<NotePopup>(second, popup => Heard.Add(popup?.Data == second ? "second" : "first"), keepOldModal: true);
        Host.Advance(3);

        Assert.Equal(["first", "second"], Heard.Where(heard => heard != "opened"));
    }

    [Fact]
    public void A_show_waits_until_the_popup_it_closes_is_closed()
    {
        Assets.Add("Note", Template(new NotePopup()));
        var first = Answer<NotePopup?>(done => _manager.Show(new Note(), done));
        Host.Advance(1.5f);
        var data = new Note();
        _manager.Show<NotePopup>(data, popup => Heard.Add(popup?.Data == data ? "shown" : "other"));
        Host.Advance(0.2f);
        // The show has been closing this popup for 0.2 seconds of its one-second outro. Opening it
        // again holds the waiting show back, even for three seconds, until a later Close runs to
        // its end.
        first?.Open();
        Host.Advance(3);
        Assert.DoesNotContain("shown", Heard);

        first?.Close();
        Host.Advance(3);
        Assert.Contains("shown", Heard);
    }

    [Fact]
    public void A_show_that_finds_a_popup_opening_waits_for_its_intro_to_end_even_through_a_close()
    {
        Assets.Add("Note", Template(new NotePopup()));
        var first = Answer<NotePopup?>(done => _manager.Show(new Note(), done));
        first?.Close();
        Host.Advance(1.5f);
        first?.Open();
        Host.Advance(0.2f);
        _manager.Show<NotePopup>(new Note(), _ => Heard.Add("shown"), keepOldModal: true);
        // The intro began 0.2 seconds ago. At 0.6 seconds the show is still waiting despite this
        // Close, and at 1.6 the intro's one second is over and the callback has run.
        first?.Close();
        Host.Advance(0.4f);
        Assert.DoesNotContain("shown", Heard);

        Host.Advance(1);
        Assert.Contains("shown", Heard);
    }

    [Fact]
    public void Only_a_popup_with_data_to_show_and_a_template_entry_is_shown()
    {
        Assets.Add("Note", Template(new NotePopup()));
        _manager.Show<NotePopup>();
        _manager.Show<NotePopup>("missing", null, popup => Heard.Add($"answered {popup}"));
        _manager.Show<UnnamedPopup>(null, popup => Heard.Add($"answered {popup}"));
        Host.Advance(1);

        Host.ExpectError("Modal data is null");
        Host.ExpectError("Need to implement UIModalAttribute class");
        // No callback runs, not even with null, and IsLoading stays true. The lost name, which has
        // an entry, is answered with null instead.
        Assert.Empty(Heard);
        Assert.Equal((null, true), (_manager.CurrentModal, _manager.IsLoading));
    }

    [Fact]
    public void A_screen_over_the_screen_is_ordered_by_its_sorting_order_alone()
    {
        Scenes.Active.Add(SceneObject.Ui("Layered").With(new Canvas { SortingOrder = 5, SortingLayer = new("Top", 3) })
            .Containing(SceneObject.Ui("Screen").With(new Engine.Screen())));

        // The layer numbered 3 adds nothing: the range starts at the order that a canvas with
        // SortingOrder 5 and no layer gives in the first test. A missing screen counts as 0 and
        // fails.
        Assert.InRange(ServiceLocator.Get<ScreenManager>().CurrentActiveScreen?.RenderOrder ?? 0, 1_000_010, 1_000_011);
    }

    /// <summary>The manager is ready at the end of its first frame, with an empty pool: what was pooled before then is made anew.</summary>
    [Fact]
    public void A_popup_pooled_before_the_manager_is_ready_is_forgotten_by_its_start()
    {
        ServiceLocator.Unset<IGameScreenManager>();
        var manager = Spawn(new GameScreenManager());
        // Init, called by hand, makes the pool usable before the first frame. The manager's own
        // start then empties it, and GetPopupInPool throws for a type it does not hold instead of
        // returning null.
        manager.Init();
        manager.AddBasePopupView(Template(new NotePopup()).Instantiate(_canvas.Transform).Require<NotePopup>());
        Assert.NotNull(manager.GetPopupInPool<NotePopup>());
        Host.Step(2);

        Assert.Same(manager, ServiceLocator.Get<IGameScreenManager>());
        Assert.Throws<KeyNotFoundException>(manager.GetPopupInPool<NotePopup>);
    }

    /// <summary>Screens of equal order stay in the order they came; only the top one's going hands the top to the one below.</summary>
    [Fact]
    public void The_top_screen_is_the_last_of_the_listed_screens_by_drawing_order()
    {
        var screens = ServiceLocator.Get<ScreenManager>();
        var (high, low, alsoHigh) = (OnCanvas("High", 5), OnCanvas("Low", 1), OnCanvas("AlsoHigh", 5));
        Assert.Equal((alsoHigh, high), (screens.CurrentActiveScreen, screens.PreviousActiveScreen));

        // Hiding high changes nothing at the top, which is alsoHigh. When that goes too, low takes
        // over, and PreviousActiveScreen names high although it is inactive.
        high.SetActive(false);
        Assert.Equal(alsoHigh, screens.CurrentActiveScreen);
        alsoHigh.SetActive(false);
        Assert.Equal((low, high), (screens.CurrentActiveScreen, screens.PreviousActiveScreen));

        // Shown while inactive, a screen is listed once by the call and once more by its own enabling.
        var sleeping = OnCanvas("Sleeping", 9);
        sleeping.SetActive(false);
        screens.ShowScreen(sleeping);
        // This takes away one of the two entries, so the other keeps the screen on top.
        screens.HideScreen(sleeping, disable: false);
        Assert.Equal((sleeping, sleeping), (screens.CurrentActiveScreen, screens.PreviousActiveScreen));

        static Engine.Screen OnCanvas(string name, int order)
        {
            var screen = new Engine.Screen();
            Scenes.Active.Add(SceneObject.Ui(name).With(new Canvas { SortingOrder = order }).Containing(SceneObject.Ui(name).With(screen)));
            return screen;
        }
    }

    [Fact]
    public void An_exit_time_and_the_intro_both_open_and_an_outro_ending_while_opening_again_changes_nothing()
    {
        var popup = Template(new NotePopup { ExitTime = 0.5f }).Instantiate(_canvas.Transform).Require<NotePopup>();
        popup.Open();
        // ExitTime opens the popup at 0.5 seconds and the end of the intro opens it again at 1, so
        // listeners hear the opened signal twice for one Open.
        Host.Advance(0.6f);
        Assert.Equal(["opened"], Heard);
        Host.Advance(0.5f);
        Assert.Equal(["opened", "opened"], Heard);

        popup.Close();
        Host.Advance(0.5f);
        // The outro has half a second left, so it would end within the next 0.6 seconds; by then
        // the popup is opening, and neither the closed signal nor a deactivation follows.
        popup.Open();
        Host.Advance(0.6f);

        Assert.DoesNotContain("closed", Heard);
        Assert.Equal((true, true), (popup.SceneObject.ActiveSelf, popup.IsOpened));
    }

    [Fact]
    public void A_timeline_completes_when_it_stops_whoever_started_it()
    {
        var player = Player(new IntroTimelineAnimation());
        Scenes.Active.Add(player.SceneObject);
        player.OnAnimationCompleted += () => Heard.Add($"completed {Clock.Time:0.0}");

        player.SceneObject.Require<TimelineDirector>().Play();
        Host.Advance(1.5f);
        // This run starts at 1.5. The second StartPlay, at 2.0, stops it halfway, which counts as
        // a completion and switches input on, and the new run ends at 3.0.
        player.StartPlay();
        Host.Advance(0.5f);
        Assert.False(Input.EventsEnabled);
        player.StartPlay();
        Assert.True(Input.EventsEnabled);
        Host.Advance(1.5f);

        Assert.Equal(["completed 1.0", "completed 2.0", "completed 3.0"], Heard);
    }

    /// <summary>Overlapping timelines share the one input switch: the first to stop switches input on again.</summary>
    [Fact]
    public void Of_two_overlapping_timelines_the_first_to_stop_frees_the_input()
    {
        var (first, second) = (Player(new IntroTimelineAnimation()), Player(new OutroTimelineAnimation()));
        Scenes.Active.Add(first.SceneObject);
        Scenes.Active.Add(second.SceneObject);
        first.StartPlay();
        Host.Advance(0.5f);
        second.StartPlay();
        // At 1.2 seconds the first has been over since 1.0, while the second still has 0.3 to run.
        Host.Advance(0.7f);

        Assert.True(Input.EventsEnabled);
    }

    [Fact]
    public void An_element_waits_its_delay_and_drops_requests_while_busy()
    {
        var (intro, outro) = (Player(new IntroTimelineAnimation()), Player(new OutroTimelineAnimation()));
        var element = new UIElement { IntroAnimation = intro, OutroAnimation = outro, IntroDelay = 1 };
        Scenes.Active.Add(SceneObject.Ui("Element").Containing(intro, outro).With(element));

        // The intro waits one second and plays from 1 to 2; the outro asked for during the wait is
        // dropped, not queued. At 1.5 the element is opening, and at 2.5 it is free again.
        element.PlayIntroAnim();
        element.PlayOutroAnim();
        Host.Advance(1.5f);
        Assert.Equal((true, false), (element.IsOpening, element.IsClosing));
        Host.Advance(1);
        Assert.False(element.UnableToPlay());
    }

    [Fact]
    public void A_node_routes_signals_by_name_seeks_by_frame_and_fires_its_once_event_once()
    {
        var hit = new SignalAsset("Hit");
        var director = new TimelineDirector { Timeline = new(new SignalTrack("Signals").At(0.75, hit)) { Duration = 1 } };
        var node = new TimelineNode { OnCompletedEvent = () => Heard.Add("end"), OnCompletedOnceEvent = () => Heard.Add("once") };
        Scenes.Active.Add(new SceneObject("Node").With(director, new SignalReceiver().On(hit), node));
        node.RegisterSignal("Hit", Hear);
        // Registering the same handler twice still gives one Hit.
        node.RegisterSignal("Hit", Hear);

        // Frames count at 60 a second, so frame 30 is 0.5.
        node.SkipToFrame(1);
        Assert.Equal(1f / 60, director.Time);
        node.SkipToFrame(30);
        Assert.Equal(0.5, director.Time);
        // Without a reset it plays on from 0.5, passes the signal at 0.75 and ends at 1. The
        // second DoIt starts from 0 and passes 0.75 with no handler left; StopIt at 0.9 fires the
        // end event, but the once event has been used up.
        node.DoIt(reset: false);
        Host.Advance(0.6f);
        node.UnregisterSignal("Hit");
        node.DoIt();
        Host.Advance(0.9f);
        node.StopIt();

        Assert.Equal(["Hit", "end", "once", "end"], Heard);
        node.OnSpeedChangedEvent = speed => Heard.Add($"{speed}");
        node.ResetAllEvents();
        Assert.Equal((null, null, null), (node.OnCompletedEvent, node.OnCompletedOnceEvent, node.OnSpeedChangedEvent));

        void Hear(string name, SignalAsset signal) => Heard.Add(name);
    }

    private static SceneObject Template(NotePopup popup) =>
        SceneObject.Ui("Note").Containing(Player(new IntroTimelineAnimation()), Player(new OutroTimelineAnimation())).With(popup);

    private static UITimelineController Player(BaseTimelineAnimation marker) => new SceneObject(marker.GetType().Name)
        .With(marker, new TimelineDirector { Timeline = new() { Duration = 1 } }).Add<UITimelineController>();

    private sealed class Note : IScreenData;

    /// <summary>
    /// It has no UIModal attribute, so there is no name to look up a template with.
    /// </summary>
    private sealed class UnnamedPopup : UIModal
    {
        public override void Populate(IScreenData? data)
        {
        }
    }

    [UIModal("note")]
    private sealed class NotePopup : UIModal
    {
        public IScreenData? Data { get; private set; }

        public override void Populate(IScreenData? data) => Data = data;
    }
}
