using System.Diagnostics;
using System.Numerics;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

/// <summary>A screen kept back until its pictures are made, and a cover that makes the pictures of what it covers, in a window's frames.</summary>
public sealed class HeldCanvasTests : IDisposable
{
    /// <summary>A blur is slow to rasterise, so that no frame can have it done as soon as it is asked for.</summary>
    private const string Blurred = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400"><filter id="b"><feGaussianBlur stdDeviation="40"/></filter>
        <circle cx="200" cy="200" r="150" fill="#c03" filter="url(#b)"/><rect x="50" y="50" width="300" height="300" fill="#3c0" filter="url(#b)"/></svg>
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly HeadlessHost _host = new();
    private readonly UiDrawList _drawn = new();

    public HeldCanvasTests() => Sprite.PreparesAhead = true;

    public void Dispose()
    {
        Sprite.PreparesAhead = false;
        _host.Dispose();
    }

    [Fact]
    public void A_held_canvas_is_neither_drawn_nor_hit_while_its_pictures_are_made_and_is_whole_in_its_first_frame()
    {
        var (canvas, art, sprite) = Show("Held", sortingOrder: 0);
        canvas.IsHeld = true;

        var frames = DrawUntil(() => canvas.IsReadyToShow, () =>
        {
            Assert.Equal(0, _drawn.Vertices.Length);
            Assert.Equal(1, _drawn.HeldGraphics);
            Assert.Null(UiTree.HitTest(Screen.Bounds.Center));
            Assert.Empty(UiTree.Visible());
        });
        Assert.True(frames > 1, "A picture that takes a while was ready in the frame that asked for it.");

        canvas.IsHeld = false;
        Draw();
        Assert.Equal((0, 0, 1), (_drawn.LeftOut, _drawn.ShownAtOldSize, _drawn.Vertices.Length / 4));
        Assert.Equal(_drawn.Atlas.Get(sprite, art.UiRect.Size).UvBottomLeft, _drawn.Vertices[0].Uv);
        Assert.Same(art, UiTree.HitTest(Screen.Bounds.Center));
    }

    [Fact]
    public void A_held_canvas_takes_the_pointer_from_everything_below_it_and_from_nothing_above()
    {
        Layer("Below", 0, SceneObject.Ui("Screen").With(new Solid()).Stretched());
        var held = Layer("Held", 1, SceneObject.Ui("Popup").With(new Solid()).At(Anchor.TopLeft).Sized(100));
        Layer("Above", 2, SceneObject.Ui("Cover").With(new Solid()).At(Anchor.BottomLeft).Sized(100));
        held.IsHeld = true;
        _host.Step();

        Assert.Null(UiTree.HitTest(Screen.Bounds.Center));
        Assert.Empty(UiTree.HitTestAll(Screen.Bounds.Center));
        Assert.Equal("Cover", UiTree.HitTest(new Vector2(50, 50))?.Name);

        held.IsHeld = false;
        Assert.Equal("Screen", UiTree.HitTest(Screen.Bounds.Center)?.Name);
        Assert.Equal(["Cover", "Screen"], UiTree.HitTestAll(new Vector2(50, 50)).Select(graphic => graphic.Name));

        static Canvas Layer(string name, int order, SceneObject content)
        {
            var layer = SceneObject.Ui(name).With(new Canvas { SortingOrder = order }, new Raycaster()).Containing(content);
            Scenes.Active.Add(layer);
            return layer.Require<Canvas>();
        }
    }

    [Fact]
    public void A_held_canvas_waits_for_no_frame_where_none_is_drawn()
    {
        var (canvas, _, _) = Show("Held", sortingOrder: 0);
        canvas.IsHeld = true;
        _host.Step(2);

        Assert.True(canvas.IsReadyToShow);
    }

    [Fact]
    public void A_cover_that_prepares_what_it_covers_is_ready_to_lift_once_that_is_whole()
    {
        var (_, art, sprite) = Show("Covered", sortingOrder: 0);
        var cover = SceneObject.Ui("Cover").With(new Canvas { SortingOrder = 1 }, new Solid());
        Scenes.Active.Add(cover);
        var covering = cover.Require<Canvas>();
        covering.PreparesCovered = true;

        var frames = DrawUntil(() => covering.IsCoveredReady, () => Assert.Equal(1, _drawn.Vertices.Length / 4));
        Assert.True(frames > 1, "A picture that takes a while was ready in the frame that asked for it.");

        cover.SetActive(false);
        Draw();
        Assert.Equal((0, 0), (_drawn.LeftOut, _drawn.ShownAtOldSize));
        Assert.Equal(_drawn.Atlas.Get(sprite, art.UiRect.Size).UvBottomLeft, _drawn.Vertices[0].Uv);
    }

    private static (Canvas Canvas, Image Art, Sprite Sprite) Show(string name, int sortingOrder)
    {
        var sprite = Sprite.FromSvg("Blurred", Blurred);
        var art = SceneObject.Ui("Art").With(new Image { Sprite = sprite });
        art.UiRect.Size = new Vector2(400, 400);
        var screen = SceneObject.Ui(name).With(new Canvas { SortingOrder = sortingOrder }, new Raycaster()).Containing(art);
        Scenes.Active.Add(screen);
        return (screen.Require<Canvas>(), art.Require<Image>(), sprite);
    }

    private void Draw()
    {
        _host.Step();
        _drawn.Build(1);
    }

    /// <summary>Draws frames, checking each, until the condition holds; gives how many it took.</summary>
    private int DrawUntil(Func<bool> isOver, Action check)
    {
        var clock = Stopwatch.StartNew();
        for (var frames = 1; clock.Elapsed < Patience; frames++)
        {
            Draw();
            check();
            if (isOver())
            {
                return frames;
            }

            Thread.Sleep(2);
        }

        throw new TimeoutException("The pictures were never made.");
    }
}
