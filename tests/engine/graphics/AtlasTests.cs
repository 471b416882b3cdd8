/*
 * Builds a UiDrawList over small scenes and reads back its vertices to see which atlas picture
 * each quad shows. Texture coordinates serve as a picture's identity: equal ones mean the same
 * raster, and those of White or Blank mean that the picture itself is not shown. The tests cover
 * first use, a change of size, a change of Build's argument and a change of scenes, with
 * Generation telling when the atlas has started afresh.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

/// <summary>What the 2D atlas rasterises for a frame, and when it lets go of it.</summary>
public sealed class AtlasTests : IDisposable
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#c03"/></svg>""";

    /// <summary>A blur is slow to rasterise, so that no frame can have it done as soon as it is asked for.</summary>
    private const string Blurred = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400"><filter id="b"><feGaussianBlur stdDeviation="40"/></filter>
        <circle cx="200" cy="200" r="150" fill="#c03" filter="url(#b)"/></svg>
        """;

    private readonly HeadlessHost _host = new();
    private readonly UiDrawList _drawn = new();

    public void Dispose()
    {
        // This switch is static, so a test that turns it on would otherwise change the ones after
        // it.
        Sprite.PreparesAhead = false;
        _host.Dispose();
    }

    /// <summary>
    /// Four vertices make a quad, and the first one's coordinates stand for its picture. The list
    /// is in drawing order, so the last sprite shown is at [^1].
    /// </summary>
    private List<Vector2> Pictures() => _drawn.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Uv).ToList();

    [Fact]
    public void A_frame_shows_its_new_pictures_at_once_and_exactly_as_the_frames_after_it()
    {
        Show(Solid("Red", 0xFF0000FFu), Solid("Blue", 0xFFFF0000u), Solid("Green", 0xFF00FF00u));

        _drawn.Build(1);
        var first = _drawn.Vertices.ToArray();
        _drawn.Build(1);

        // Equal vertices prove that the first frame already had the final pictures, with nothing
        // swapped in later.
        Assert.Equal(first, _drawn.Vertices.ToArray());
        var white = _drawn.Atlas.White;
        var pictures = first.Chunk(4).Select(quad => quad[0].Uv).ToList();
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.DoesNotContain(white.UvBottomLeft, pictures);
    }

    [Fact]
    public void A_window_waits_for_a_picture_drawn_for_the_first_time_and_shows_one_at_a_new_size_at_its_old_size_until_it_is_done()
    {
        Sprite.PreparesAhead = true;
        // Leaves a frame no time of its own for rasterising, so what it does wait for shows
        // plainly.
        _drawn.Atlas.RasterisingShare = TimeSpan.Zero;
        var blurred = Sprite.FromSvg("Blurred", Blurred);
        Show(Solid("Red", 0xFF0000FFu), blurred);
        var image = Scenes.FindObject("Screen/Blurred")!.UiRect;
        image.Size = new Vector2(200, 200);

        _drawn.Build(1);
        var (white, blank) = (_drawn.Atlas.White.UvBottomLeft, _drawn.Atlas.Blank.UvBottomLeft);
        var first = Pictures()[^1];
        // Even with no time allowed, a picture without an older raster is waited for, not left
        // out.
        Assert.Equal((0, 0), (_drawn.LeftOut, _drawn.ShownAtOldSize));
        Assert.DoesNotContain(white, Pictures());
        Assert.DoesNotContain(blank, Pictures());

        image.Size = new Vector2(400, 400);
        _drawn.Build(1);
        Assert.Equal((0, 1), (_drawn.LeftOut, _drawn.ShownAtOldSize));
        // The same coordinates as before: the old raster is stretched over the larger quad.
        Assert.Equal(first, Pictures()[^1]);

        var waited = Stopwatch.StartNew();
        // Each build can take up a raster finished in the meantime; the limit keeps a stuck one
        // from hanging the test.
        while (_drawn.ShownAtOldSize > 0 && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(5);
            _drawn.Build(1);
        }

        var shown = Pictures();
        Assert.Equal(2, shown.Distinct().Count());
        Assert.NotEqual(first, shown[^1]);
        Assert.DoesNotContain(white, shown);
        Assert.DoesNotContain(blank, shown);
        _drawn.Build(1);
        Assert.Equal(shown, Pictures());
    }

    [Fact]
    public void A_window_whose_atlas_starts_afresh_under_a_screen_that_stays_draws_all_its_pictures_in_the_next_frame()
    {
        Sprite.PreparesAhead = true;
        _drawn.Atlas.RasterisingShare = TimeSpan.Zero;
        Show(Solid("Red", 0xFF0000FFu), Solid("Blue", 0xFFFF0000u), Sprite.FromSvg("Small", Square));
        var waited = Stopwatch.StartNew();
        // Builds until no quad shows Blank, so that all three pictures are in the atlas before it
        // is made to start again.
        do
        {
            Thread.Sleep(5);
            _drawn.Build(1);
        }
        while (Pictures().Contains(_drawn.Atlas.Blank.UvBottomLeft) && waited.Elapsed < TimeSpan.FromSeconds(10));

        var generation = _drawn.Atlas.Generation;
        // A different argument makes the atlas start a new generation, though the scene is the
        // same.
        _drawn.Build(2);

        Assert.NotEqual(generation, _drawn.Atlas.Generation);
        var shown = Pictures();
        // Checked after a single build: all three must be back in that very frame.
        Assert.Equal(3, shown.Distinct().Count());
        Assert.DoesNotContain(_drawn.Atlas.Blank.UvBottomLeft, shown);
        Assert.DoesNotContain(_drawn.Atlas.White.UvBottomLeft, shown);
    }

    [Fact]
    public void A_frame_shows_its_new_characters_at_once_rasterised_side_by_side_and_as_the_frames_after_it()
    {
        var text = "Quick brown foxes jump 0123456789";
        var label = SceneObject.Ui("Text").With(new Label { Text = text, FontSize = 48, OutlineWidth = 0.1f });
        label.UiRect.Size = new Vector2(1000, 200);
        Scenes.Active.Add(SceneObject.Ui("Screen").With(new Canvas()).Containing(label));

        _drawn.Build(1);
        var first = _drawn.Vertices.ToArray();
        _drawn.Build(1);

        Assert.Equal(first, _drawn.Vertices.ToArray());
        var glyphs = Pictures();
        Assert.DoesNotContain(_drawn.Atlas.White.UvBottomLeft, glyphs);
        var letters = text.Where(character => !char.IsWhiteSpace(character)).Distinct().Count();
        // With an outline each character takes two pictures, and repeats share them. The text has
        // 27 different characters besides spaces, so 54 are expected.
        Assert.Equal(2 * letters, glyphs.Distinct().Count());
    }

    [Fact]
    public void New_scenes_that_replace_the_old_empty_the_atlas_and_an_added_scene_does_not()
    {
        var sprite = Sprite.FromSvg("Square", Square);
        _drawn.Build(1);
        var first = _drawn.Atlas.Get(sprite, sprite.Size);

        // Added next to the scene that is there, so the sprite must keep its place in the atlas.
        _host.Await(Scenes.LoadAsync("Gallery", SceneLoadMode.Additive));
        _drawn.Build(1);
        Assert.Equal(first, _drawn.Atlas.Get(sprite, sprite.Size));

        var generation = _drawn.Atlas.Generation;
        _host.Await(Scenes.LoadAsync("Gallery"));
        _drawn.Build(1);
        Assert.NotEqual(generation, _drawn.Atlas.Generation);
        // The old texture is handed over in Retired rather than just dropped.
        Assert.Equal([first.Texture], _drawn.Atlas.Retired);
        Assert.NotEqual(first, _drawn.Atlas.Get(sprite, sprite.Size));
    }

    private static Sprite Solid(string name, uint abgr)
    {
        var bytes = new byte[16 * 16 * Pixels.BytesPerPixel];
        // The number is written lowest byte first, so 0xFF0000FF becomes FF 00 00 FF, opaque red
        // in RGBA order.
        MemoryMarshal.Cast<byte, uint>(bytes.AsSpan()).Fill(abgr);
        return Sprite.FromPixels(name, new Pixels(16, 16, bytes));
    }

    private static void Show(params Sprite[] sprites)
    {
        var screen = SceneObject.Ui("Screen").With(new Canvas());
        foreach (var (index, sprite) in sprites.Index())
        {
            // The object takes the sprite's name, which is how a test finds it by a path such as
            // Screen/Blurred.
            var image = SceneObject.Ui(sprite.Name).With(new Image { Sprite = sprite });
            image.UiRect.AnchoredPosition = new Vector2(-200 + (index * 150), 0);
            screen.Containing(image);
        }

        Scenes.Active.Add(screen);
    }

    private static class GalleryScene
    {
        /// <summary>
        /// Scenes.LoadAsync finds this by the name in the attribute; no test calls it directly.
        /// </summary>
        [SceneAsset("Gallery")]
        public static SceneObject[] Build() => [new SceneObject("Frame")];
    }
}
