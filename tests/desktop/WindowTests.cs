/*
 * Plays scenes through a real window and checks them by pixel colours, counters and scene state.
 * Some tests run a WindowLoop in real time while an async script drives RealPointer; the script
 * stops the loop when it ends, which lets Run return. Others step a HeadlessHost and hook the
 * window's Compose, and for one test Present, to its Stepped event, so that frames come at fixed
 * points. The Showcase is played once through the window and once without it, and AssertPlayed
 * holds both runs to the same outcome.
 */
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Screens;

namespace QuorVale.Desktop.Tests;

public sealed class WindowTests
{
    /// <summary>
    /// Points are in screen units, 1080 by 1920, with y growing upwards; ColorAt turns y over
    /// before it looks up a row.
    /// </summary>
    private static readonly Vector2 GoButton = new(880, 960);
    private static readonly Vector2 NameField = new(540, 755);
    /// <summary>
    /// The drag from here to ListTop is 500 units long, which the limits on the list's position in
    /// the tests rely on.
    /// </summary>
    private static readonly Vector2 ListBottom = new(540, 100);
    private static readonly Vector2 ListTop = new(540, 600);
    private static readonly string[] Board = ["RGBYPRG", "BYPR*BY", "PRGBYPR", "GDYPRGB", "YYRYBWP"];

    /// <summary>
    /// Red and blue stripes, which at a few pixels across blend into purple, over a blurred disc that they hide and that makes the
    /// picture slow to rasterise.
    /// </summary>
    private const string Stripes = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><filter id="b"><feGaussianBlur stdDeviation="4"/></filter>
        <circle cx="20" cy="20" r="15" fill="#3c0" filter="url(#b)"/><rect width="10" height="40" fill="#f00"/>
        <rect x="10" width="10" height="40" fill="#00f"/><rect x="20" width="10" height="40" fill="#f00"/>
        <rect x="30" width="10" height="40" fill="#00f"/></svg>
        """;

    /// <summary>How long the window is given to show what a click or a drag did, in real time.</summary>
    private const double Patience = 10;

    [Theory]
    [InlineData(960)]
    [InlineData(1920)]
    public void The_real_window_draws_the_scene_and_takes_real_input(int height)
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(height);
        var showcase = new Showcase();
        var loop = new WindowLoop(window);

        // Play runs up to its first wait here, before the loop starts; the frames of Run then
        // carry it on.
        var play = Play();
        loop.Run();
        // Run has returned by now, so this is where a step that threw inside Play fails the test.
        host.Await(play);

        AssertPlayed(showcase);

        // The small picture behind a popup is drawn apart, at its own size, and as the frames show the scene: the figure's surface has
        // been sent in the frames played.
        var still = window.Photograph(Screen.Width / 4);
        // The size follows from the width asked for and the screen's shape, so it is the same for
        // both window heights.
        Assert.Equal((Screen.Width / 4, Screen.Height / 4), (still.Width, still.Height));
        Assert.Equal("#16326B", ColorAt(still, new Vector2(70, 1790)).ToHex());
        Assert.True(ColorAt(still, new Vector2(540, 1100)) is { R: > 0.5f, B: < 0.4f }, "The figure is missing from the frames.");

        var picture = window.Photograph();
        SafeFile.Write(Path.Combine(AppContext.BaseDirectory, $"showcase-{height}.png"), picture.EncodePng());
        Assert.Equal("#16326B", ColorAt(picture, new Vector2(70, 1790)).ToHex());
        Assert.Equal("#FFC531", ColorAt(picture, Finger.CenterOf(showcase.Star)).ToHex());
        Assert.Equal("#2196F3", ColorAt(picture, new Vector2(100, 1000)).ToHex());
        Assert.True(ColorAt(picture, new Vector2(540, 1100)) is { R: > 0.5f, B: < 0.4f }, "The figure is missing.");

        async Task Play()
        {
            try
            {
                await Wait.Frames(5);
                await RealPointer.Click(GoButton);
                await RealPointer.Click(NameField);
                await RealPointer.Type("Gulls");
                await RealPointer.Drag(ListBottom, ListTop);
                await Wait.Seconds(1);
            }
            finally
            {
                // Without the finally, a step that throws would leave Run going for ever.
                loop.Stop();
            }
        }
    }

    [Fact]
    public void A_click_whose_press_and_release_come_between_two_frames_still_plays_on_from_the_welcome()
    {
        using var window = new GameWindow(960);
        using var game = Playthrough.Start(Profile.New);
        const string Play = "WelcomePopup/Window/Play";
        // The game is stepped without the window until Play can be tapped, so a failure below is
        // down to the click.
        game.StepUntil(() => game.CanTap(Play), HeadlessHost.DefaultPatience, "the welcome's Play to be ready");

        PlayInWindow(window, async () =>
        {
            await RealPointer.Tap(Finger.CenterOf(game.FindAll(Play).First()));
            // This also returns when the time is up; the assertion after the loop tells the two
            // apart.
            await WaitUpTo(() => !game.Shows(nameof(WelcomePopup)));
        });

        Assert.False(game.Shows(nameof(WelcomePopup)), "The click never pressed Play.");
        game.StepUntil(() => Scenes.Find(CommonSceneAndTemplateRef.GameScene) is not null, HeadlessHost.DefaultPatience, "the match");
    }

    /// <summary>
    /// A screen on its way, held for its pictures, is in front of what opened it: a tap anywhere below it, be it a press and release
    /// between two frames or a slow click, reaches nothing, and reaches the screen below again once the hold ends.
    /// </summary>
    [Fact]
    public void Nothing_below_a_held_screen_takes_a_tap()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(960);
        var popup = SceneObject.Ui("Popup").With(new Image { Sprite = Sprite.FromSvg("Stripes", Stripes) }).Sized(400, 400);
        var above = SceneObject.Ui("Above").With(new Canvas { SortingOrder = 1 }, new Raycaster()).Containing(popup);
        var held = above.Require<Canvas>();
        // Each click notes whether the hold was on as it arrived, so the expected [false] proves
        // two things: the two taps during the hold were lost, and the one after it came through
        // once.
        List<bool> clicks = [];
        var opener = SceneObject.Ui("Opener").With(new Solid(), new Button()).Stretched();
        opener.Require<Button>().Clicked.AddListener(() => clicks.Add(held.IsHeld));
        Scenes.Active.Add(SceneObject.Ui("Below").With(new Canvas(), new Raycaster()).Containing(opener));
        Scenes.Active.Add(above);
        held.IsHeld = true;

        PlayInWindow(window, async () =>
        {
            await RealPointer.Tap(ListBottom);
            await RealPointer.Click(ListTop);
            held.IsHeld = false;
            await Wait.Frames(2);
            await RealPointer.Tap(ListBottom);
        });

        Assert.Equal([false], clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_swaps_gems_even_when_it_all_comes_between_two_frames(bool isFlick)
    {
        using var window = new GameWindow(960);
        using var host = new BoardRehearsal(Board).Opened();
        // Positions are row, then column, with row 4 the last string. Swapping columns 3 and 2 of
        // YYRYBWP gives YYYRBWP, three yellows in a row.
        var (from, to) = (host.At(4, 3), host.At(4, 2));

        PlayInWindow(window, async () =>
        {
            await (isFlick ? RealPointer.Flick(from, to) : RealPointer.Drag(from, to));
            // Either sign shows that the swap was taken: the yellow gem in its new place, or the
            // board refusing input while it plays the move out.
            await WaitUpTo(() => host.Board.GemViewGrid.At(new(4, 2))?.GemType == GemType.YELLOW || !host.Board.IsInputEnabled);
        });

        host.Settle();
        // A colour that never exploded counts as 0 and fails. The top is open, as gems that fall
        // may match again.
        Assert.InRange(host.Board.ExplodedGemCounterList.GetValueOrDefault("YELLOW"), 3, int.MaxValue);
    }

    [Fact]
    public void A_photograph_shows_a_picture_at_its_own_size_where_the_frame_still_drew_it_at_its_old_one()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(960);
        host.Stepped += window.Compose;
        // With no time for rasterising in a frame, a picture that changes size goes on being drawn
        // from its old raster.
        window.UiList.Atlas.RasterisingShare = TimeSpan.Zero;
        var art = SceneObject.Ui("Stripes").With(new Image { Sprite = Sprite.FromSvg("Stripes", Stripes) });
        // Four units are two pixels in a window half the screen's height, too few for four
        // stripes, so they blend.
        art.UiRect.Size = new Vector2(4, 4);
        Scenes.Active.Add(SceneObject.Ui("Screen").With(new Canvas()).Containing(art));
        host.Step();

        art.UiRect.Size = new Vector2(800, 800);
        host.Step();
        // Makes sure that the frame really is behind: nothing left out, one picture at its old
        // size. Otherwise the photograph would prove nothing.
        Assert.Equal((0, 1), (window.UiList.LeftOut, window.UiList.ShownAtOldSize));

        // The first stripe's middle, which the picture at its old size shows as purple.
        var first = window.Photograph();
        // At 800 wide and centred on 540 the picture starts at x 140. Its stripes are 200 wide, so
        // their middles are at 240 and 440.
        Assert.True(ColorAt(first, new Vector2(240, 960)) is { R: > 0.9f, B: < 0.1f }, $"The stripe is {ColorAt(first, new Vector2(240, 960)).ToHex()}.");
        Assert.True(ColorAt(first, new Vector2(440, 960)) is { R: < 0.1f, B: > 0.9f }, "The second stripe is not blue.");
    }

    [Fact]
    public void The_same_scene_plays_the_same_without_a_window()
    {
        using var host = new HeadlessHost();
        var showcase = new Showcase();

        host.TapAt(GoButton);
        host.TapAt(NameField);
        host.Type("Gulls");
        host.Drag(ListBottom, ListTop);
        host.Advance(1);

        AssertPlayed(showcase);
        // The finger moved only 500 units, so anything beyond that comes from the list moving on
        // after release.
        Assert.True(showcase.List.Content.AnchoredPosition.Y > 1000, "The list did not fling on.");
    }

    [Fact]
    public void A_still_screen_allocates_nothing_lays_out_nothing_and_takes_few_draw_calls()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(960);
        _ = new Showcase();
        host.Stepped += window.Compose;
        host.Stepped += window.Present;
        // Lets the scene come to rest and the first frames do their one-off work before the
        // counters are read.
        host.Advance(2.5f);

        var (bytes, rebuilds) = (GC.GetAllocatedBytesForCurrentThread(), Layout.RebuildCount);
        host.Step(30);

        // Counts this thread only, over 30 frames that each include Compose and Present.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.Equal(rebuilds, Layout.RebuildCount);
        // The lower bound catches a window that drew nothing, which would pass the other checks
        // too.
        Assert.InRange(window.DrawCalls, 1, 24);
    }

    [Fact]
    public void A_wide_window_centres_the_screen_and_maps_the_pointer_into_it()
    {
        var letterbox = new Letterbox(new Vector2(1540, 960));

        // A height of 960 at 9:16 gives a width of 540; the 1000 pixels left over are split into
        // 500 on each side.
        Assert.Equal(new Rect(500, 0, 540, 960), letterbox.Viewport);
        // Fractions count from the top and screen units from the bottom: 0.25 down is 0.75 of
        // 1920, or 1440 up.
        Assert.True(Vector2.Distance(new Vector2(540, 1440), letterbox.ToScreen(new Vector2(0.5f, 0.25f))) < 0.01f);
        var fraction = new Vector2(0.25f, 0.75f);
        Assert.True(Vector2.Distance(fraction, letterbox.ToWindowFraction(letterbox.ToScreen(fraction))) < 0.001f);
    }

    /// <summary>Runs the window in real time while the script plays, and until it ends.</summary>
    private static void PlayInWindow(GameWindow window, Func<Task> script)
    {
        var loop = new WindowLoop(window);
        var played = Play();
        loop.Run();
        // Checked first because GetResult would block for ever on a script that no frame carries
        // on any more.
        Assert.True(played.IsCompleted);
        played.GetAwaiter().GetResult();

        async Task Play()
        {
            try
            {
                await Wait.Frames(5);
                await script();
            }
            finally
            {
                loop.Stop();
            }
        }
    }

    /// <summary>
    /// Running out of time is not an error here, so callers must assert the condition afterwards.
    /// The limit is in unscaled seconds, so a stopped game clock cannot hold it up.
    /// </summary>
    private static Task WaitUpTo(Func<bool> condition) => Task.WhenAny(Wait.Until(condition), Wait.UnscaledSeconds(Patience));

    private static void AssertPlayed(Showcase showcase)
    {
        Assert.Equal(1.5f, showcase.Star.Transform.LocalScale.X, 0.001f);
        Assert.Equal("Gulls", showcase.Field.Text);
        Assert.True(showcase.List.Content.AnchoredPosition.Y > 300, "The list did not follow the drag.");
    }

    /// <summary>
    /// One scale serves both axes, as the picture has the screen's shape. In a picture 270 by 480,
    /// the point (70, 1790) is 130 from the top, and a quarter of that gives pixel (17, 32), the
    /// 8657th after the first.
    /// </summary>
    private static Color ColorAt(Pixels picture, Vector2 point)
    {
        var pixel = new Vector2(point.X, Screen.Height - point.Y) * picture.Height / Screen.Height;
        var start = (((int)pixel.Y * picture.Width) + (int)pixel.X) * Pixels.BytesPerPixel;
        return Color.FromBytes(picture.Bytes[start], picture.Bytes[start + 1], picture.Bytes[start + 2]);
    }
}
