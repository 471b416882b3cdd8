using QuorVale.Driver;
using QuorVale.Game.Hud.Older;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Tests;

/// <summary>The older card that holds the batter's and the pitcher's stat of one colour; the panel fills the batter's half first.</summary>
public sealed class DuelCardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ItemGemInfoConcept1_1 _card;

    public DuelCardTests()
    {
        var (batter, pitcher) = (Half("Batter"), Half("Pitcher"));
        var card = Box(
            "DuelCard",
            batter.Root,
            pitcher.Root,
            Icon("Arrow", sprite: null, 44).Inactive().As(out var arrow),
            Icon("Resolution", sprite: null, 54).Inactive().As(out var resolution),
            Label("Text", TextRole.Tag).As(out var text));
        _card = card.Add(new ItemGemInfoConcept1_1
        {
            Batter = batter,
            Pitcher = pitcher,
            PitcherArrow = arrow,
            ResolutionRoot = resolution,
            ResolutionText = text,
        });
        Scenes.Active.Add(RootCanvas("Canvas", 0, card, Box("Neighbour")));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Every call puts both multipliers away first, so the pitcher's call leaves only its own, and only when it is not 1.</summary>
    [Theory]
    [InlineData(true, 1.5f, 1f, false, false)]
    [InlineData(true, 1.5f, 2f, false, true)]
    [InlineData(true, 1f, 0.5f, false, true)]
    [InlineData(false, 1.5f, 1f, false, false)]
    [InlineData(false, 1f, 2f, false, true)]
    public void Only_the_last_half_filled_shows_its_multiplier(
        bool isFinal, float batterMultiple, float pitcherMultiple, bool batterShown, bool pitcherShown)
    {
        _card.SetData(GemType.RED, null, "", 20, batterMultiple, fromBatter: true, isFinal, withBiggerScore: true).Forget();
        _card.SetData(GemType.RED, null, "", 10, pitcherMultiple, fromBatter: false, isFinal, withBiggerScore: false).Forget();
        _host.Advance(2);

        Assert.Equal(
            (batterShown, pitcherShown),
            (_card.Batter.MultiText.SceneObject.ActiveSelf, _card.Pitcher.MultiText.SceneObject.ActiveSelf));
        Assert.Equal(("20", "10"), (_card.Batter.TextScore.Text, _card.Pitcher.TextScore.Text));
    }

    /// <summary>A final half is drawn over its neighbours while its ground swells, once more for the bigger score, and settles.</summary>
    [Theory]
    [InlineData(true, "Strike", 1.21f)]
    [InlineData(false, "", 1.1f)]
    public void A_final_half_swells_counts_and_goes_back_to_its_place(bool isBigger, string result, float peak)
    {
        var ground = _card.Pitcher.Root.Transform;
        _card.SetData(GemType.BLUE, null, result, 30, 1, fromBatter: false, isFinalScore: true, isBigger).Forget();
        Assert.Equal(1, _card.Transform.SiblingIndex);

        _host.Advance(0.5f);
        Assert.Equal(1.1f, ground.LocalScale.X, 0.001f);
        _host.Advance(0.55f);
        Assert.Equal(peak, ground.LocalScale.X, 0.001f);
        Assert.Equal(("30", result != ""), (_card.Pitcher.TextScore.Text, _card.ResolutionRoot.SceneObject.ActiveSelf));
        _host.Advance(0.35f);

        Assert.Equal((1, 0), (ground.LocalScale.X, _card.Transform.SiblingIndex));
    }

    private static ItemGemInfoConcept1_1.Half Half(string name)
    {
        var root = Icon(name, sprite: null, 100).Containing(
            Label("Score", TextRole.Number, "0").As(out var score), Label("Multiple", TextRole.Tag).Inactive().As(out var multiple));
        return new() { Root = root, TextScore = score, MultiText = multiple };
    }
}
