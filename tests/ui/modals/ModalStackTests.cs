/*
 * Checks the stack of modals: the order of opens and closes, who gets focus and is announced, and
 * that input is locked while a popup animates and freed afterwards. ModalStage declares and opens
 * ProbeModals, which count their clicks and focuses. StartOpen returns a task so that a test can
 * act in the middle of an intro, while Open waits for the result. UIModalHostManager holds the
 * stack in static state, so the tests read it directly. The last test mixes the operations at
 * random and checks what must hold once they have settled.
 */
using QuorVale.Driver;
using QuorVale.Runtime;
using static QuorVale.UI.UIModalHostManager;

namespace QuorVale.UI.Tests;

public sealed class ModalStackTests : IDisposable
{
    /// <summary>A blur is slow to rasterise, so that no frame can have it done as soon as it is asked for.</summary>
    private const string Blurred = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400"><filter id="b"><feGaussianBlur stdDeviation="40"/></filter>
        <circle cx="200" cy="200" r="150" fill="#c03" filter="url(#b)"/></svg>
        """;

    private readonly ModalStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Clicks_do_nothing_while_a_popup_animates()
    {
        var opening = _stage.StartOpen("A");
        // Waits for the intro to begin, so the tap falls inside the time when input is locked.
        _stage.StepUntil(() => TopModal is { IsBusy: true });
        _stage.TapAt(Screen.Bounds.Center);
        var modal = Assert.IsType<ProbeModal>(_stage.Await(opening));
        Assert.Equal(0, modal.Clicks);

        // The same tap counts once the popup is open, which shows that the first one was aimed
        // well and was really held back.
        _stage.TapAt(Screen.Bounds.Center);
        Assert.Equal(1, modal.Clicks);

        modal.CloseSelf();
        // Closing takes time too, and a tap during the outro must not add to the count.
        _stage.StepUntil(() => modal.IsBusy);
        _stage.TapAt(Screen.Bounds.Center);
        _stage.StepUntil(() => modal.IsDestroyed);
        Assert.Equal(1, modal.Clicks);
        Assert.True(Input.EventsEnabled);
    }

    [Fact]
    public void In_a_window_a_modal_is_first_drawn_with_all_its_pictures_and_its_intro_plays_from_then()
    {
        // This switch is static, so the finally block has to turn it off again for the tests that
        // follow.
        Sprite.PreparesAhead = true;
        var drawn = new UiDrawList();
        List<(bool Held, bool Shown, int LeftOut, double Time)> frames = [];
        // Builds a draw list on each step and notes for that frame whether the popup's canvas is
        // held, whether its picture is visible, and how many pictures had to be left out.
        _stage.Stepped += () =>
        {
            drawn.Build(1);
            var art = Scenes.FindAll<Image>().FirstOrDefault(image => image.Name == "Art");
            frames.Add((art?.GetInParents<Canvas>()?.IsHeld == true, UiTree.Visible().Any(graphic => graphic == art), drawn.LeftOut, Clock.Time));
        };
        try
        {
            var sprite = Sprite.FromSvg("Blurred", Blurred);
            var modal = _stage.Open("A", template => template.SceneObject.Containing(
                SceneObject.Ui("Art").With(new Image { Sprite = sprite }).Sized(400, 400)));

            var held = frames.FindAll(frame => frame.Held);
            var shown = frames.FindIndex(frame => frame.Shown);
            // The rest proves something only if the popup really had to wait for its picture.
            Assert.NotEmpty(held);
            // If the picture was never shown, FindIndex gives -1 and the comparison fails, as it
            // should.
            Assert.True(frames.FindLastIndex(frame => frame.Held) < shown);
            Assert.All(frames, frame => Assert.Equal(0, frame.LeftOut));
            // Counts from the first frame with the picture to the end of the open. An intro that
            // began while the popup was held would leave less than a whole transition here; 0.02 s
            // allows for the frame steps.
            Assert.True(frames[^1].Time - frames[shown].Time >= ModalStage.TransitionSeconds - 0.02, "The intro played while it was held.");
            Assert.False(modal.IsBusy);
        }
        finally
        {
            Sprite.PreparesAhead = false;
        }
    }

    /// <summary>A tap on every frame, from the one that asks for a popup until the popup takes the taps itself.</summary>
    [Fact]
    public void In_a_window_taps_on_the_screen_below_an_opening_popup_open_it_once()
    {
        Sprite.PreparesAhead = true;
        var drawn = new UiDrawList();
        _stage.Stepped += () => drawn.Build(1);
        try
        {
            var sprite = Sprite.FromSvg("Blurred", Blurred);
            var popup = ModalStage.Declare("A", template => template.SceneObject.Containing(
                SceneObject.Ui("Art").With(new Image { Sprite = sprite }).Sized(400, 400)));
            List<Task<ProbeModal?>> opens = [];
            var opener = SceneObject.Ui("Opener").With(new Solid(), new Button()).Stretched();
            // Keeps the task of each open that a tap sets off, so a second popup would show up as
            // a second entry.
            opener.Require<Button>().Clicked.AddListener(() => opens.Add(popup.OpenAsync<ProbeModal>(_stage.Root)));
            SceneObject.Ui("Home").With(new Raycaster()).Containing(opener).Stretched().Transform.SetParent(_stage.Root);

            var (frames, wasHeld) = (0, false);
            // Goes on until the popup has counted a click of its own, which means that the taps no
            // longer reach the screen below. The limit of 1000 frames keeps a failure from
            // hanging.
            for (; opens.Count == 0 || TopModal is not ProbeModal { Clicks: > 0 }; frames++)
            {
                Assert.True(frames < 1000, "The popup never took a tap.");
                _stage.TapAt(Screen.Bounds.Center);
                _stage.Step();
                wasHeld |= TopModal?.CacheCanvas.IsHeld == true;
            }

            // Makes sure that some of the taps fell while the popup waited for its picture, the
            // time when it is not yet there to take them.
            Assert.True(wasHeld, "The popup was never held for its picture.");
            Assert.Single(opens);
            Assert.Equal("A", ModalStage.Stack);
        }
        finally
        {
            Sprite.PreparesAhead = false;
        }
    }

    [Fact]
    public void An_open_waits_for_the_top_modal_and_a_close_hands_the_screen_back()
    {
        var first = _stage.StartOpen("A");
        _stage.StepUntil(() => TopModal is { IsBusy: true });
        // Asked for while A is still in its intro, so B has to queue.
        var second = _stage.StartOpen("B");
        var below = _stage.Await(first);
        // A is open and B has not entered the stack yet.
        Assert.Equal("A", ModalStage.Stack);

        _stage.Await(second);
        _stage.Await(CloseCurrentModalAsync());

        // The second A is the hand-back: closing B announces the modal below and gives it its one
        // focus.
        Assert.Equal(["A", "B", "A"], _stage.Announced);
        Assert.Equal(1, below?.Focuses);
    }

    [Fact]
    public void A_modal_destroyed_during_its_intro_is_still_handed_to_its_opener_and_the_top_is_announced()
    {
        var below = _stage.Await(_stage.StartOpen("A"));
        var opening = _stage.StartOpen("B");
        _stage.StepUntil(() => TopModal is { IsBusy: true } top && top != below);
        // Kept here because TopModal changes once the popup is destroyed.
        var destroyed = TopModal;

        destroyed?.SceneObject.Destroy();

        Assert.Same(destroyed, _stage.Await(opening));
        // B is not announced, since it never finished opening; A is announced again as the top.
        Assert.Equal(["A", "A"], _stage.Announced);
    }

    /// <summary>
    /// The blur needs both a popup that is not full screen and the setting switched on.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Only_popups_get_a_blurred_backdrop(bool isFullScreen, bool enablesBlur, bool expected)
    {
        var modal = _stage.Open("A", template => (template.IsFullScreen, template.IsEnableBlur) = (isFullScreen, enablesBlur));

        Assert.Equal(expected ? 1 : 0, modal.GetAllInChildren<BlurredScreen>().Count);
        // The first child is drawn first, so the blur lies behind the rest of the popup. It has to
        // have captured the screen and be fully opaque by the time the open ends.
        Assert.Equal(expected, modal.Transform.GetChild(0).Get<BlurredScreen>() is { HasCaptured: true, Alpha: 1f });
    }

    [Fact]
    public void A_close_removes_its_own_modal_once()
    {
        _stage.Open("A");
        var middle = _stage.Open("B");
        var top = _stage.Open("C");

        // Both closes name B. If the second took whatever was on top, C would go as well.
        _stage.Await(Task.WhenAll(CloseModalAsync(middle), CloseModalAsync(middle)));

        Assert.Equal("A C", ModalStage.Stack);
        // C was on top all along, so it gets no new focus and no new announcement.
        Assert.Equal(0, top.Focuses);
        Assert.Equal(["A", "B", "C"], _stage.Announced);
    }

    [Fact]
    public void Closing_all_focuses_each_in_turn_and_announces_nothing()
    {
        var (bottom, top) = (_stage.Open("A"), _stage.Open("B"));

        _stage.Await(CloseAllModalAsync());

        // B goes first, which makes A the top and focuses it, and then A goes as well.
        Assert.Equal((1, 0, null), (bottom.Focuses, top.Focuses, TopModal));
        Assert.Equal(["A", "B"], _stage.Announced);
    }

    [Fact]
    public void The_exit_time_ends_the_open_but_not_the_input_lock()
    {
        // With half the transition as its exit time, the open returns while the animation still
        // runs, so input is locked at this point.
        _stage.Open("A", template => template.ExitTime = ModalStage.TransitionSeconds / 2);
        Assert.False(Input.EventsEnabled);

        // The lock ends with the animation, within one more transition at the latest.
        _stage.StepUntil(() => Input.EventsEnabled, seconds: ModalStage.TransitionSeconds);
    }

    [Fact]
    public void A_failed_open_does_not_hold_up_the_next()
    {
        var failing = _stage.StartOpen("A", template => (template.IsFullScreen, template.FailsToOpen) = (true, true));
        Assert.Throws<InvalidOperationException>(() => _stage.Await(failing));

        // Completes only if the failed open let go of its place in the queue.
        _stage.Open("B");

        Assert.Equal(["B"], _stage.Announced);
    }

    [Fact]
    public void A_request_for_nothing_or_for_the_wrong_class_opens_nothing()
    {
        // The asset holds a ProbeModal, but the request is for a DialoguePopup.
        var wrongClass = new UIModalHostRequestData<DialoguePopup>().SetAsset(ModalStage.Declare("A"));
        foreach (var request in new[] { new UIModalHostRequestData<DialoguePopup>(), wrongClass })
        {
            Assert.False(_stage.Await(request.CheckUIModalExist()));
            // The caller gets null and a logged error, not an exception.
            Assert.Null(_stage.Await(request.OpenAsync()));
            _stage.ExpectError("Unable to open this Modal DialoguePopup");
            Assert.Empty(UIModalHostManager.UIModalStack);
        }
    }

    [Fact]
    public void No_order_of_opens_closes_and_scene_loads_leaves_input_locked_or_a_dead_entry()
    {
        // A fixed seed gives the same choices on each run, so a failing round can be repeated.
        var random = new Random(5);
        for (var round = 0; round < 150; round++)
        {
            // Disturb steps the stage before it acts, and ToArray runs the eight calls one after
            // another, so later ones start while the work of earlier ones is still going on.
            var flows = Enumerable.Range(0, 8).Select(_ => Disturb(random)).ToArray();
            _stage.Await(Task.WhenAll(flows));
            // Leaves time for animations that outlast their tasks before the state is checked.
            _stage.Advance(ModalStage.TransitionSeconds * 2);

            Assert.True(Input.EventsEnabled, $"Round {round} left input locked.");
            // Compares both ways: a destroyed modal left on the stack fails, and so does a living
            // one, even a hidden one, that the stack has lost.
            Assert.Equal(Scenes.FindAll<UIModal>(includeInactive: true).ToHashSet(), UIModalStack.ToHashSet());
            Assert.DoesNotContain(UIModalStack, modal => modal.IsBusy);
        }
    }

    private Task Disturb(Random random)
    {
        // One time in three waits 0 to 19 frames, otherwise 0 to 2, so that operations meet at
        // different points of a transition and often in the same frame.
        _stage.Step(random.Next(3) == 0 ? random.Next(20) : random.Next(3));
        // Null when the stack is empty, and the closes below must cope with that.
        var any = UIModalStack.Count > 0 ? UIModalStack[random.Next(UIModalStack.Count)] : null;
        // Of nine equal draws, three open a popup, four close in different ways and two replace
        // the canvas.
        switch (random.Next(9))
        {
            case < 3:
                return ModalStage.Declare("A").OpenAsync<ProbeModal>(_stage.Root, keepPrevious: random.Next(2) == 0);
            case 3:
                return CloseCurrentModalAsync();
            case 4:
                // Asks twice at once for the same modal to close.
                return Task.WhenAll(CloseModalAsync(any), CloseCurrentModalAsync(any));
            case 5:
                return CloseAllModalAsync();
            case 6:
                // A hidden modal has to be closed as well, although it can no longer animate on
                // screen.
                any?.SetActive(false);
                return CloseModalAsync(any);
            default:
                // Takes the canvas away under whatever is open or on its way, as a scene load
                // does.
                _stage.ReplaceCanvas();
                return Task.CompletedTask;
        }
    }
}
