/*
 * Tests how pictures are requested by path, queued, shown with a fade and kept. The constructor
 * registers an ODLAddressableManager as the service and adds two sprites under the keys that
 * picture paths turn into. Tests then either ask the manager directly or go through LoadODLImage
 * and LoadODLSprite, and step the host to watch loads and fades progress.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class OnDemandPictureTests : ContentTest
{
    private readonly ODLAddressableManager _manager;

    public OnDemandPictureTests()
    {
        ServiceLocator.Set<IODLResourcesManager>(_manager = Spawn(new ODLAddressableManager()));
        // The key is built from the file name in lower case, without folder or extension:
        // "Banners/A.png" asks for "odl_a".
        Assets.Add("odl_a", Sprite.FromSvg("a", Picture));
        Assets.Add("odl_b", Sprite.FromSvg("b", Picture));
    }

    [Fact]
    public void Queued_pictures_start_three_to_a_batch()
    {
        for (var i = 0; i < 5; i++)
        {
            _manager.GetImageQueue("Banners/A.png", (path, sprite, _) => Heard.Add($"{path} {sprite}"));
        }

        Host.StepUntil(() => Assets.UseCount("odl_a") > 0);
        // At the first frame with any load, exactly three of the five requests have started; the
        // other two follow in a later batch. Callbacks get the path as it was requested.
        Assert.Equal(3, Assets.UseCount("odl_a"));
        Host.Advance(1);
        Assert.Equal(Enumerable.Repeat("Banners/A.png a", 5), Heard);
    }

    [Theory]
    [InlineData("a.png", "first b|second b")]
    [InlineData("missing.png", "first |second ")]
    public void Only_the_latest_path_is_shown_and_it_fades_in(string superseded, string answered)
    {
        var image = SceneObject.Ui("Picture").Add(new Image { Color = Color.Clear });
        var loader = Scenes.Active.Add(image).SceneObject.Add<LoadODLImage>();
        loader.LoadImage(superseded, sprite => Heard.Add($"first {sprite}"));
        // Without a step the first path is replaced before its load ends, and both callbacks get
        // b. After one step the missing picture answers both with null, yet b is still shown
        // later.
        Host.Step(superseded == "a.png" ? 0 : 1);
        loader.LoadImage("b.png", sprite => Heard.Add($"second {sprite}"));

        Host.Advance(0.2f);
        Assert.Equal(answered, string.Join('|', Heard));
        Assert.InRange(image.Alpha, 0.1f, 0.95f);
        Host.Advance(0.2f);
        Assert.Equal(("b", Color.White), (image.Sprite?.Name, image.Color));
    }

    [Fact]
    public void Each_fade_replays_the_first_one_from_its_colour_to_its_end()
    {
        var image = SceneObject.Ui("Picture").Add(new Image { Color = Color.Clear });
        var loader = Scenes.Active.Add(image).SceneObject.Add<LoadODLImage>();
        loader.LoadImage(Sprite.FromSvg("a", Picture), fade: true);
        Host.Advance(0.5f);
        Assert.Equal(Color.White, image.Color);
        (loader.DefaultColor, loader.TweenTimer, image.Color) = (Color.Black, 5, Color.Clear);
        loader.CompleteTween();
        Assert.Equal(Color.Clear, image.Color);

        loader.SceneObject.SetActive(false);
        loader.SceneObject.SetActive(true);
        Assert.Equal(Color.Clear, image.Color);
        Host.Advance(0.1f);
        loader.StopTween();
        // Enabling the object restarted the fade. After 0.1 seconds a 5-second fade would be near
        // 0.02, so an alpha above 0.1 proves that the first duration is still used.
        Assert.InRange(image.Alpha, 0.1f, 0.95f);
        loader.CompleteTween();

        Assert.Equal(Color.White, image.Color);
        loader.PlayTween();
        Host.Advance(0.5f);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void The_waiting_picture_is_the_shipped_one_read_once()
    {
        // A missing picture isn't remembered, so the next read finds the one added since; from
        // then on a replacement is ignored.
        Assert.Null(_manager.Loading);
        var shipped = Sprite.FromSvg("ODLLoading", Picture);
        Assets.Add("ODLLoading", shipped);
        Assert.Same(shipped, _manager.Loading);
        Assets.Add("ODLLoading", Sprite.FromSvg("other", Picture));
        Assert.Same(shipped, _manager.Loading);
    }

    [Fact]
    public void A_kept_sprite_comes_from_the_remote_catalogue_and_a_failed_load_waits_for_the_next_result()
    {
        // With IsHD false the key gets an "sd" part: "Icons/Coin.PNG" becomes "odl_sd_coin", the
        // catalogue's entry. The keeper starts before that catalogue is there and gets its sprite
        // once Init has fetched it.
        DeviceHDType.IsHD = false;
        Site.Serve("Android/catalog_remote.json", """{"odl_sd_coin":{"bundle":"pictures","hash":"1","asset":"coin"}}"""u8.ToArray());
        Site.Serve("Android/pictures", Zip(("coin.svg", Picture)));
        var keeper = Spawn(new LoadODLSprite { Src = "Icons/Coin.PNG", AutoStart = true });
        Host.Step(5);

        Assert.True(Answer<bool>(done => _manager.Init(Site.Address, done)));

        Host.ExpectError("CustomRemoteCatalog");
        Assert.Equal("coin", keeper.SpriteODL?.Name);

        keeper.LoadImage("missing.png", sprite => Heard.Add($"missing {sprite}"));
        Host.Advance(3);
        // The failed load calls nobody. Its callback stays waiting and is answered with the coin
        // when the next load succeeds, ahead of that load's own callback.
        Assert.Empty(Heard);
        keeper.LoadImage("Icons/Coin.PNG", sprite => Heard.Add($"coin {sprite}"));
        Host.Advance(3);
        Assert.Equal(["missing coin", "coin coin"], Heard);
    }
}
