using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Tests;

public sealed class GemDamageCardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ItemGemDamageConcept1_2 _card;

    public GemDamageCardTests()
    {
        var score = Label("Score", TextRole.Value);
        var card = Box("RED", score, Icon("Gem", sprite: null, 70).As(out var gem), Box("Multiplier").As(out var multiplier));
        _card = card.Add(new ItemGemDamageConcept1_2
        {
            GemType = GemType.RED,
            TextScore = score,
            ImageGem = gem,
            CanvasGroup = card.Add<CanvasGroup>(),
            MultipleContainer = multiplier.SceneObject,
            IntroTimeline = Timeline("Intro"),
            OuttroTimeline = Timeline("Outro"),
        });
        Scenes.Active.Add(RootCanvas("Canvas", 0, card));
        _host.Step();
        _card.SetData(GemType.RED, 12, isFinalScore: false);
    }

    public void Dispose() => _host.Dispose();

    private static TimelineDirector Timeline(string name) => new SceneObject(name).Inactive().Add(new TimelineDirector());

    [Fact]
    public void A_lit_card_blinks_in_again_at_the_start_of_each_turn()
    {
        _card.RecoverEachTurn();
        _host.Step();

        Assert.True(_card.CanvasGroup.Alpha < 0.5f, $"alpha {_card.CanvasGroup.Alpha} a frame after the turn began");
        Assert.True(_card.TextScore.Transform.LocalScale.X > 1, "the score does not swell");
        _host.Advance(0.25f);
        Assert.Equal((1f, 1f), (_card.CanvasGroup.Alpha, _card.TextScore.Transform.LocalScale.X));
    }

    [Fact]
    public void Dimming_and_lighting_act_only_on_a_card_in_the_other_state_and_fade_from_fixed_alphas()
    {
        _card.PlayDimIn();
        _host.Step();
        Assert.Equal((1f, 1f), (_card.CanvasGroup.Alpha, _card.TextScore.Transform.LocalScale.X));

        _card.PlayDimOut();
        _host.Step();
        Assert.InRange(_card.CanvasGroup.Alpha, 0.5f, 0.999f);
        _card.PlayDimOut();
        _host.Advance(0.3f);
        Assert.Equal((0.15f, true), (_card.CanvasGroup.Alpha, _card.IsDimOut));

        _card.PlayDimIn();
        _host.Step();
        Assert.InRange(_card.CanvasGroup.Alpha, 0.15f, 0.5f);
    }

    [Fact]
    public void A_new_score_takes_the_multiplier_badge_away()
    {
        _card.ShowMultiple(active: true);

        _card.SetData(GemType.RED, 14, isFinalScore: false);

        Assert.False(_card.MultipleContainer.ActiveSelf);
    }

    [Fact]
    public void A_card_filled_again_after_its_outro_plays_its_intro_once_more_and_counts_as_lit()
    {
        _card.PlayDimOut();
        _host.Advance(0.3f);
        _card.PlayOutro();
        Assert.Equal((false, true, false), (_card.IsOpen, Active(_card.OuttroTimeline), Active(_card.IntroTimeline)));

        _card.SetData(GemType.RED, 5, isFinalScore: false);

        Assert.Equal((true, true, false), (_card.IsOpen, Active(_card.IntroTimeline), Active(_card.OuttroTimeline)));
        Assert.True(_card.IsHighLighted);

        static bool Active(TimelineDirector timeline) => timeline.SceneObject.ActiveSelf;
    }

    /// <summary>Lighting swells the score to 1.2 over 0.1 s and back over 0.07 s; a new score, once counted, over 0.15 s and back over 0.1 s.</summary>
    [Theory]
    [InlineData(false, 0.1f, 0.17f)]
    [InlineData(true, 0.25f, 0.35f)]
    public void The_score_swells_to_a_fifth_more_and_settles(bool byScore, float peakAt, float settledAt)
    {
        _card.PlayDimOut();
        _host.Advance(0.3f);
        var scale = () => _card.TextScore.Transform.LocalScale.X;
        var flow = byScore ? _card.ScoreValueChangeAsync(30) : Relit();
        var (first, peak, peakTime, settledTime) = (0f, 0f, 0f, 0f);
        for (var elapsed = _host.FrameSeconds; elapsed < settledAt + 0.1f; elapsed += _host.FrameSeconds)
        {
            _host.Step();
            first = first == 0 ? scale() : first;
            (peak, peakTime) = scale() > peak ? (scale(), elapsed) : (peak, peakTime);
            settledTime = settledTime == 0 && peak > 1 && scale() == 1 ? elapsed : settledTime;
        }

        Assert.InRange(first, 0.99f, 1.1f);
        Assert.Equal(1.2f, peak, 0.001f);
        Assert.Equal(peakAt, peakTime, 0.035f);
        Assert.Equal(settledAt, settledTime, 0.035f);
        Assert.True(flow.IsCompleted);
        if (byScore)
        {
            Assert.Equal("30", _card.TextScore.Text);
        }

        Task Relit()
        {
            _card.PlayDimIn();
            return Task.CompletedTask;
        }
    }
}
