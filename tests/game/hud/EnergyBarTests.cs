using QuorVale.Driver;
using QuorVale.Game.Hud.Older;
using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Tests;

/// <summary>The older bar of the energy behind a pitch, which fills at a second for a whole bar.</summary>
public sealed class EnergyBarTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PitchEnergyBar _bar;

    public EnergyBarTests()
    {
        var panel = OlderPanelTemplates.Concept1_1();
        Scenes.Active.Add(RootCanvas("Canvas", 0, panel.SceneObject));
        _bar = panel.Bar;
        _bar.SetActive(true);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(0.35f, 0.35f)]
    public void A_fill_takes_as_many_seconds_as_the_share_of_the_bar_it_covers(float energy, float level)
    {
        _bar.SetupTabSinker(isUserAsBatter: false, (int)(energy * PitchEnergyBar.FullEnergy));
        _host.Advance(level - 0.05f);
        Assert.True(_bar.FillSliderAmount < level);

        _host.Advance(0.1f);
        Assert.Equal(level, _bar.FillSliderAmount, 0.001f);
    }

    /// <summary>Fills are not stopped by later ones: while both run each writes the bar, and the longer one has the last word.</summary>
    [Fact]
    public void A_later_fill_runs_beside_an_earlier_one_that_goes_on_to_its_own_end()
    {
        _bar.FillSlider(1).Forget();
        _host.Advance(0.1f);
        _bar.FillSlider(0.3f).Forget();
        _host.Advance(1.5f);

        Assert.Equal(1f, _bar.FillSliderAmount, 0.001f);
    }
}
