/*
 * Checks how a QuorScrollRect moves its content when it is dragged, flung, wheeled or led by a
 * scrollbar. The tests for vertical movement get their view from Show, where content 5000 long in
 * a view of 1000 can travel 4000; the horizontal test builds its own view around a bar. Time
 * passes through the stage, so a position is read after the drag, step or advance that produces
 * it. Vertical positions count up from 0 at the top of the content and go below 0 when it is
 * pulled past that end.
 */
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Runtime;
using Shared.Util;

namespace QuorVale.UI.Tests;

public sealed class QuorScrollRectTests : IDisposable
{
    private const float ContentLength = 5000f;

    private static readonly Vector2 Middle = new(ListStage.ViewLength / 2f);

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no scroll state carries over from
    /// one case to the next.
    /// </summary>
    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Of 10, 20 and 30, dropping the minimum leaves (20 + 30) / 2 = 25, and dropping the maximum
    /// too leaves 20. With one or two samples nothing may be dropped, or none would remain: 10 and
    /// 30 still give 20, and 7 gives 7.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 10, 20, 30 }, false, 25)]
    [InlineData(new float[] { 10, 20, 30 }, true, 20)]
    [InlineData(new float[] { 10, 30 }, true, 20)]
    [InlineData(new float[] { 7 }, true, 7)]
    [InlineData(new float[] { 900, 10, 10, 10, 10, 0 }, false, 10)]
    public void The_average_leaves_out_the_extremes(float[] samples, bool discardMax, float expected)
    {
        // The history holds five samples, so the sixth pushes out the oldest. In the last case 900
        // is gone, and 10, 10, 10, 10 and 0 average 10 once the 0 is dropped.
        var history = new CircularArray<Vector2>(5);
        Array.ForEach(samples, speed => history.Add(new Vector2(speed, 0)));

        Assert.Equal(expected, Show().AvgVelocity(history, discardMin: true, discardMax).X);
    }

    [Fact]
    public void A_fling_goes_on_at_the_speed_of_the_drag_until_a_press_stops_it()
    {
        var view = Show();
        List<string> events = [];
        view.OnScrollBegin.AddListener(() => events.Add("begin"));
        view.OnScrollEnd.AddListener(() => events.Add("end"));

        _stage.Drag(new Vector2(500, 100), new Vector2(500, 700), seconds: 0.5f);
        // The drag covers 600 units in 0.5 s, which is 1200 a second.
        Assert.Equal(1200, view.flickVelocity.Y, 50f);
        _stage.Advance(0.2f);
        // The drag alone accounts for about 600, so a position past 700 proves that the content
        // glided on after the release.
        Assert.True(view.Content.AnchoredPosition.Y > 700);
        Assert.Equal(["begin"], events);

        _stage.TapAt(Middle);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.Equal(["begin", "end"], events);
    }

    [Fact]
    public void Content_pulled_beyond_its_end_resists_and_springs_back()
    {
        var view = Show();

        // Pulls the content 400 down from its top, where there is nowhere to go.
        _stage.Drag(new Vector2(500, 900), new Vector2(500, 500));
        Assert.Equal(Vector2.Zero, view.flickVelocity);
        // RubberDelta gives the yield for a pull of 400 in a view of 1000; the content may lag
        // behind the pointer, but must have moved at least 50.
        Assert.InRange(view.Content.AnchoredPosition.Y, QuorScrollRect.RubberDelta(-400, ListStage.ViewLength) - 10, -50);

        _stage.Advance(2);
        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.2f);
    }

    /// <summary>The attractor pulls only while the content glides, so without inertia the wheel leaves it where it is.</summary>
    [Theory]
    [InlineData(-100, 100, 1500)]
    [InlineData(60, 0, 0)]
    [InlineData(150, -100, -1500)]
    [InlineData(-100, 0, 0, false)]
    public void The_wheel_attracts_the_content(float distanceUp, float furthest, float startSpeed, bool glidesOnAfterAFling = true)
    {
        var view = Show();
        view.Inertia = glidesOnAfterAFling;
        var reached = 0f;
        // Keeps the position farthest from zero with its sign, so that an overshoot above the top
        // is still known after the spring back.
        _stage.Stepped += () => reached = MathF.MaxMagnitude(reached, view.Content.AnchoredPosition.Y);

        // Dividing by WheelStep turns the distance into notches, so the cases hold whatever step
        // the view has.
        view.OnWheel(new PointerEvent { Wheel = new Vector2(0, distanceUp / view.WheelStep) });
        _stage.Step();
        Assert.Equal(startSpeed, view.attractorVelocity.Y, 1f);

        _stage.Advance(2);
        Assert.Equal(furthest, reached, 1f);
        // A wheel of 150 up from the top carries the content to -100 and it then returns to 0,
        // while a wheel of 100 down stays at 100.
        Assert.Equal(MathF.Max(0, furthest), view.Content.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void A_notch_of_the_wheel_moves_the_content_one_unit_unless_the_screen_says_otherwise()
    {
        var view = Show();

        view.OnWheel(new PointerEvent { Wheel = new Vector2(0, -1) });
        _stage.Step();

        Assert.Equal(1, view.Content.AnchoredPosition.Y, 0.01f);
    }

    /// <summary>Only values applied directly are recorded, and the start counts as applied, so the top is passed over here.</summary>
    [Fact]
    public void The_scrollbar_glides_the_content_but_passes_over_the_value_last_applied()
    {
        var view = Show();
        _stage.Drag(new Vector2(500, 100), new Vector2(500, 700), seconds: 0.5f);
        _stage.TapAt(Middle);
        var dragged = view.Content.AnchoredPosition.Y;
        Assert.True(dragged > 500);

        // Position 1 is the top, and 1.0005 is close enough to the recorded 1 to be passed over,
        // although the drag has since moved the content.
        view.SetSmoothedNormalizedPosition(1.0005f, Axis.Vertical, forceSmoothingOnDesktop: true);
        _stage.Advance(2);
        Assert.Equal(dragged, view.Content.AnchoredPosition.Y, 1f);

        view.SetSmoothedNormalizedPosition(0.5f, Axis.Vertical, forceSmoothingOnDesktop: true);
        _stage.Advance(2);
        // Halfway along the travel of 5000 - 1000 is 2000.
        Assert.Equal((ContentLength - ListStage.ViewLength) / 2f, view.Content.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void A_horizontal_scrollbar_takes_its_room_and_glides_the_content_sideways()
    {
        var content = SceneObject.Ui("Content").At(Anchor.TopLeft).Sized(ContentLength, 500);
        var bar = SceneObject.Ui("Bar").AcrossBottom(30).Containing(SceneObject.Ui("Handle").As(out var handle))
            .Add(new Scrollbar { Direction = Axis.Horizontal, Handle = handle.UiRect });
        var view = _stage.Show(SceneObject.Ui("View").Containing(SceneObject.Ui("Viewport").Containing(content).As(out var viewport), bar)
            .Add(new QuorScrollRect
            {
                Content = content.UiRect,
                Viewport = viewport.UiRect,
                HorizontalScrollbar = bar,
                HorizontalScrollbarStyle = new(QuorScrollRect.ScrollbarVisibility.AutoHideAndExpandViewport, Spacing: 10, MinSize: 0.3f),
            }));
        // The bar takes 30 and its spacing 10 from the height, leaving 960. The handle would be
        // 1000 / 5000 = 0.2 of the bar, but MinSize holds it at 0.3.
        Assert.Equal((new Vector2(1000, 960), 0.3f), (view.Viewport?.Size, view.HorizontalScrollbar?.Size));

        view.HorizontalScrollbar?.Value = 0.5f;
        _stage.Step();
        // One step after the value changes the content is under way but far from its goal of
        // -2000, so it glides and does not jump.
        Assert.InRange(view.Content.AnchoredPosition.X, -500, -1);
        _stage.Advance(2);
        Assert.True(Vector2.Distance(new Vector2(-2000, 0), view.Content.AnchoredPosition) <= 1f);

        // Content of 800 fits the view of 1000, so the bar hides and the viewport gets its full
        // height back.
        view.Content.Wide(800);
        _stage.Step(2);
        Assert.Equal((new Vector2(1000), false), (view.Viewport?.Size, view.HorizontalScrollbar?.SceneObject.ActiveSelf));
    }

    private QuorScrollRect Show() =>
        _stage.Show(ListViews.Gliding("View", SceneObject.Ui("Content").Sized(ListStage.ViewLength, ContentLength)));
}
