using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

/// <summary>When the 2D atlas lets go of what it has rasterised.</summary>
public sealed class AtlasTests : IDisposable
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#c03"/></svg>""";

    private readonly HeadlessHost _host = new();
    private readonly UiDrawList _drawn = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void New_scenes_that_replace_the_old_empty_the_atlas_and_an_added_scene_does_not()
    {
        var sprite = Sprite.FromSvg("Square", Square);
        _drawn.Build(1);
        var first = _drawn.Atlas.Get(sprite, sprite.Size);

        _host.Await(Scenes.LoadAsync("Gallery", SceneLoadMode.Additive));
        _drawn.Build(1);
        Assert.Equal(first, _drawn.Atlas.Get(sprite, sprite.Size));

        var generation = _drawn.Atlas.Generation;
        _host.Await(Scenes.LoadAsync("Gallery"));
        _drawn.Build(1);
        Assert.NotEqual(generation, _drawn.Atlas.Generation);
        Assert.Equal([first.Texture], _drawn.Atlas.Retired);
        Assert.NotEqual(first, _drawn.Atlas.Get(sprite, sprite.Size));
    }

    private static class GalleryScene
    {
        [SceneAsset("Gallery")]
        public static SceneObject[] Build() => [new SceneObject("Frame")];
    }
}
