using System.Numerics;
using System.Runtime.InteropServices;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

/// <summary>Pictures that a frame shows for the first time, rasterised together before the frame is drawn.</summary>
public sealed class AtlasTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiDrawList _drawn = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_frame_shows_its_new_pictures_at_once_and_exactly_as_the_frames_after_it()
    {
        Show(Solid("Red", 0xFF0000FFu), Solid("Blue", 0xFFFF0000u), Solid("Green", 0xFF00FF00u));

        _drawn.Build(1);
        var first = _drawn.Vertices.ToArray();
        _drawn.Build(1);

        Assert.Equal(first, _drawn.Vertices.ToArray());
        var white = _drawn.Atlas.White;
        var pictures = first.Chunk(4).Select(quad => quad[0].Uv).ToList();
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.DoesNotContain(white.UvBottomLeft, pictures);
    }

    private static Sprite Solid(string name, uint abgr)
    {
        var bytes = new byte[16 * 16 * Pixels.BytesPerPixel];
        MemoryMarshal.Cast<byte, uint>(bytes.AsSpan()).Fill(abgr);
        return Sprite.FromPixels(name, new Pixels(16, 16, bytes));
    }

    private static void Show(params Sprite[] sprites)
    {
        var screen = SceneObject.Ui("Screen").With(new Canvas());
        foreach (var (index, sprite) in sprites.Index())
        {
            var image = SceneObject.Ui(sprite.Name).With(new Image { Sprite = sprite });
            image.UiRect.AnchoredPosition = new Vector2(-200 + (index * 150), 0);
            screen.Containing(image);
        }

        Scenes.Active.Add(screen);
    }
}
