/*
 * Checks which element a tap or drag reaches, and how input locks, blockers, touch margins,
 * colliders and routing to a parent change that. Show puts the elements on one canvas with the
 * raycaster under test, and each Key writes its name to Heard when clicked. TapAt clears that
 * list, runs a frame, taps and returns the name heard, or null when nothing was hit. The routing
 * tests near the end call the listeners directly or drag instead of tapping.
 */
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class TouchTests : SceneTest
{
    private const float Row = 500;

    [Fact]
    public void A_lock_blocks_clicks_until_it_is_removed_as_often_as_it_was_added()
    {
        Show(new Raycaster(), Key("a", 500));
        InputLocker.FreeLockAdd("tutorial");
        // Locks of one name are counted, so after two adds and one remove the tap is still
        // blocked.
        InputLocker.FreeLockAdd("tutorial");
        InputLocker.FreeLockRemove("tutorial");
        Assert.Null(TapAt(500));

        InputLocker.FreeLockRemove("tutorial");
        Assert.Equal("a", TapAt(500));
    }

    [Fact]
    public void Only_a_change_of_the_free_locks_switches_pointer_events()
    {
        Show(new Raycaster(), Key("a", 500));
        // An API lock alone leaves taps working. Once a free lock has switched them off, though,
        // the API lock keeps them off after the free one is gone, until it is removed as well.
        InputLocker.APILockAdd<TouchTests>();
        Assert.Equal("a", TapAt(500));

        InputLocker.FreeLockAdd("tutorial");
        Assert.Null(TapAt(500));

        InputLocker.FreeLockRemove("tutorial");
        Assert.Null(TapAt(500));
        InputLocker.APILockRemove<TouchTests>();
        Assert.Equal("a", TapAt(500));

        // After this dispatch a new free lock no longer blocks the tap.
        ServiceLocator.Get<OnForceSetTouch>().Dispatch(true);
        InputLocker.FreeLockAdd("tutorial");
        Assert.Equal("a", TapAt(500));
    }

    [Fact]
    public void A_blocker_made_under_a_free_lock_starts_on_and_goes_off_at_its_first_frame()
    {
        Show(new Raycaster(), Key("a", 500));
        InputLocker.FreeLockAdd("tutorial");
        // This frame runs under the lock, before the new blocker exists.
        Host.Step();

        Spawn(new BlockEventSystem());
        Assert.True(Input.EventsEnabled);

        // TapAt runs a frame before it taps, and in that frame the new blocker switches events
        // off.
        Assert.Null(TapAt(500));
    }

    // The keys are 100 high and centred on the row. A point 20 off the row is within the half of each key next to it, so only the
    // gap along the row counts; a point on the row is level with their middles, where each key's gap counts as far, and two near
    // misses tie: the lower key takes them.
    [Theory]
    [InlineData(-20, 420, null)]
    [InlineData(-20, 430, "under")]
    [InlineData(-20, 545, "under")]
    [InlineData(-20, 553, "under")]
    [InlineData(-20, 557, "over")]
    [InlineData(-20, 680, "over")]
    [InlineData(0, 553, "under")]
    [InlineData(0, 557, "under")]
    [InlineData(0, 565, "over")]
    public void A_near_miss_hits_the_nearest_element_with_a_margin(float offRow, float x, string? hit)
    {
        // The centres are at 500 and 610, so the border between the keys lies at 555: off the row,
        // 553 goes to the lower key and 557 to the upper one.
        Show(new RadiusRaycaster(), Key("under", 500).With(new RadiusTouchUI()), Key("over", 610).With(new RadiusTouchUI()));

        Assert.Equal(hit, TapAt(x, Row + offRow));
    }

    [Theory]
    [InlineData(435, null)]
    [InlineData(445, "under")]
    [InlineData(530, "over")]
    public void A_global_margin_applies_to_all_and_the_upper_element_wins_an_overlap(float x, string? hit)
    {
        // Neither key carries a RadiusTouchUI, so the margin comes from the raycaster alone. The
        // tap at 530 is midway between the centres at 500 and 560, so distance cannot decide and
        // the key shown later wins.
        Show(new RadiusRaycaster { GlobalRadiusOverload = true }, Key("under", 500), Key("over", 560));

        Assert.Equal(hit, TapAt(x));
    }

    [Theory]
    [InlineData(10, null)]
    [InlineData(250, null)]
    [InlineData(350, "a")]
    public void A_collider_between_the_camera_and_the_canvas_blocks_it(float wallDistance, string? hit)
    {
        var camera = Spawn(new Camera());
        var raycaster = new RadiusRaycaster { EventCamera = camera, BlockingObjects = BlockingObjects.ThreeD };
        Show(raycaster, Key("a", 500));
        // The canvas is 300 in front of the camera, so walls at 10 and 250 stand between them and
        // the one at 350 stands behind the canvas.
        camera.Transform.Position = raycaster.Transform.Position - new Vector3(0, 0, 300);
        // The wall is far larger than the view so that the ray cannot pass beside it.
        var wall = Spawn(new BoxCollider { Size = new Vector3(10_000, 10_000, 1) });

        wall.Transform.Position = camera.Transform.Position + new Vector3(0, 0, wallDistance);

        Assert.Equal(hit, TapAt(500));
    }

    [Fact]
    public void An_element_on_top_that_faces_away_leaves_the_one_below_unhit()
    {
        // The reversed key covers b at the same place. It takes no tap itself, and the tap does
        // not fall through to b; key a shows that taps work at all.
        Show(new RadiusRaycaster(), Key("a", 500), Key("b", 800), Key("reversed", 800).Also(key => key.Transform.LocalEulerAngles = new Vector3(0, 180, 0)));

        Assert.Equal(("a", null), (TapAt(500), TapAt(800)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_on_a_cell_scrolls_only_its_own_list(bool passDrag)
    {
        var cell = Key("cell", 500).CenteredAt(Anchor.Center).With(new RouteToParent { PassDrag = passDrag });
        var outer = List(List(cell).As(out var inner));
        Show(new Raycaster(), outer);
        // The start positions are read after Show, when both lists are in the scene, so that only
        // the drag can account for a difference.
        var (innerStart, outerStart, grip) = (inner.Content.AnchoredPosition, outer.Content.AnchoredPosition, Finger.CenterOf(cell));

        Host.Drag(grip, grip + new Vector2(0, 45), restSeconds: 0.2f);

        // With PassDrag off the inner list stays still too; the drag is not handed to the outer
        // list in its place.
        Assert.Equal(passDrag, inner.Content.AnchoredPosition != innerStart);
        Assert.Equal(outerStart, outer.Content.AnchoredPosition);
    }

    [Fact]
    public void A_routed_event_reaches_every_handler_of_the_nearest_parent_that_has_one_even_a_disabled_one()
    {
        var route = new RouteToParent();
        // Near holds two handlers, one of them disabled, and both hear the click. The search ends
        // there, so the handler on Top stays silent.
        var top = Tree("Top", Tree("Near", Tree("Cell").With(route)).With(new ClickNote("off", Heard) { Enabled = false }, new ClickNote("on", Heard)))
            .With(new ClickNote("top", Heard));
        Live(top);

        route.OnClick(new PointerEvent());

        Assert.Equal(["off", "on"], Heard);
    }

    [Fact]
    public void A_routed_cell_hands_on_the_start_of_a_drag_but_not_the_press_before_it()
    {
        var route = new RouteToParent();
        Live(Tree("Near", Tree("Cell").With(route)).With(new DragNote(Heard)));
        IDragListener cell = route;

        cell.OnDragPossible(new PointerEvent());
        cell.OnDragBegin(new PointerEvent());

        // Both calls were made on the cell, but its parent hears only the second.
        Assert.Equal(["begin"], Heard);
    }

    private sealed class DragNote(List<string> heard) : Behaviour, IDragListener
    {
        public void OnDragPossible(PointerEvent pointer) => heard.Add("possible");

        public void OnDragBegin(PointerEvent pointer) => heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => heard.Add("drag");
    }

    private sealed class ClickNote(string name, List<string> heard) : Behaviour, IClickListener
    {
        public void OnClick(PointerEvent pointer) => heard.Add(name);
    }

    /// <summary>
    /// The negative inset makes the content reach 400 beyond its list, which gives it room to
    /// scroll. The content must be built before the ScrollView, because As supplies the sheet that
    /// it refers to.
    /// </summary>
    private static ScrollView List(SceneNode content) => SceneObject.Ui("List").Stretched()
        .Containing(SceneObject.Ui("Content").Stretched(new Insets(0, 0, 0, -400)).Containing(content).As(out var sheet))
        .Add(new ScrollView { Content = sheet.UiRect });

    /// <summary>
    /// Elements given later lie above earlier ones, which the overlap tests rely on.
    /// </summary>
    private static void Show(Raycaster raycaster, params SceneNode[] elements) =>
        Live(SceneObject.Ui("Canvas").With(new Canvas(), raycaster).Containing(elements));

    private SceneObject Key(string name, float x) => SceneObject.Ui(name).CenteredAt(Anchor.BottomLeft, x, Row)
        .With(new Solid(), new Button().Also(button => button.Clicked.Bind(() => Heard.Add(name))));

    /// <summary>
    /// The frame lets layout and blockers catch up before the tap. SingleOrDefault throws when two
    /// names were heard, so a tap that clicks two keys fails the test.
    /// </summary>
    private string? TapAt(float x, float y = Row)
    {
        Heard.Clear();
        Host.Step();
        Host.TapAt(new Vector2(x, y));
        return Heard.SingleOrDefault();
    }
}
