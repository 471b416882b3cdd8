using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Tests;

/// <summary>A side's final score shows its unmultiplied number, then counts to the multiplied one.</summary>
public sealed class FinalScoreCountTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Label _score = Label("Score", TextRole.Title);

    public FinalScoreCountTests()
    {
        Scenes.Active.Add(RootCanvas("Canvas", 0, _score));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A second count on the label does not move the first one's start, nor stop it: each runs from its own number.</summary>
    [Fact]
    public void Each_count_runs_from_its_own_unmultiplied_score_to_its_final_one()
    {
        ObjectFinaleScore1_2.IncreaseScore(_score, finalScore: 300, scoreBeforeMultiple: 200, delay: 2).Forget();
        _host.Advance(0.1f);
        ObjectFinaleScore1_2.IncreaseScore(_score, finalScore: 10, scoreBeforeMultiple: 20, delay: 2).Forget();
        Assert.Equal("20", _score.Text);

        _host.Advance(1.95f);
        Assert.InRange(int.Parse(_score.Text, System.Globalization.CultureInfo.InvariantCulture), 200, 300);
        _host.Advance(0.5f);
        Assert.InRange(int.Parse(_score.Text, System.Globalization.CultureInfo.InvariantCulture), 10, 20);
        _host.Advance(0.2f);
        Assert.Equal("10", _score.Text);
    }
}
