/*
 * Checks that two taps on the intro screen lead to two LoadScene messages with IsShow false,
 * though the screen is destroyed in between.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Tests;

public sealed class IntroScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_tap_asks_once_for_the_overlay_to_hide_three_seconds_later_though_the_screen_has_gone()
    {
        var intro = Scenes.Active.Add(RootCanvas("Intro", 0)).SceneObject.Add(new UIIntroScreen { TextTapToSkip = Label("Skip", TextRole.Body) });
        _host.Step();
        var hides = 0;
        using var listening = DataBindingRegistry.Instance.Bind<LoadScene>(scene => hides += scene.IsShow ? 0 : 1);
        // Anything counted while the binding was being made is dropped.
        hides = 0;

        intro.OnTapToSkip().Forget();
        _host.Advance(1);
        intro.OnTapToSkip().Forget();
        intro.SceneObject.Destroy();
        // The taps came at 0 and 1, so at 2.9 neither hide is due; at 4.1 both are.
        _host.Advance(1.9f);
        Assert.Equal(0, hides);

        _host.Advance(1.2f);
        Assert.Equal(2, hides);
    }
}
