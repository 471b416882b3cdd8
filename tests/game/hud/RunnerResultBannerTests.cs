using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Tests;

public sealed class RunnerResultBannerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BoolVariable _status = new();
    private readonly CaptionedImage _banner = Ribbon("RunnerCall").Inactive();

    public RunnerResultBannerTests()
    {
        Scenes.Active.Add(RootCanvas("Canvas", 0, _banner)).SceneObject.Add(new RunnerResultBanner { Banner = _banner, RunnerTriggerStatusVar = _status });
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_call_comes_a_frame_after_the_change_in_the_same_ribbon_and_goes_two_seconds_after_the_last()
    {
        var ribbon = _banner.Sprite;
        _status.Value = true;
        Assert.False(_banner.SceneObject.ActiveInHierarchy);
        _host.Step();
        Assert.True(_banner.SceneObject.ActiveInHierarchy);
        Assert.Equal("Safe", _banner.Label.Text);

        _host.Advance(1);
        _status.Value = false;
        Assert.False(_banner.SceneObject.ActiveInHierarchy);
        _host.Step();
        Assert.Equal(("Out", ribbon), (_banner.Label.Text, _banner.Sprite));

        _host.Advance(1.8f);
        Assert.True(_banner.SceneObject.ActiveInHierarchy);
        _host.Advance(0.3f);
        Assert.False(_banner.SceneObject.ActiveInHierarchy);
    }
}
