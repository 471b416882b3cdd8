using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Tests;

public sealed class StatRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ItemStatConcept1_2 _row;

    public StatRowTests()
    {
        var (name, score, multiple) = (Label("Name", TextRole.Tag), Label("Score", TextRole.Value), Label("Multiple", TextRole.Tag));
        var row = Box("Power", name, score, multiple);
        _row = row.Add(new ItemStatConcept1_2
        {
            TextName = name,
            TextScore = score,
            TextMultipleGem = multiple,
            RootCanvasGroup = row.Add<CanvasGroup>(),
            IntroTimeline = Timeline("Intro"),
            OuttroTimeline = Timeline("Outro"),
            FadeOutTimeline = Timeline("FadeOut"),
            HighlightTimeline = Timeline("Highlight"),
            HighlightREDTimeline = Timeline("Red"),
            HighlightBLUETimeline = Timeline("Blue"),
        });
        Scenes.Active.Add(RootCanvas("Canvas", 0, row, _row.IntroTimeline, _row.OuttroTimeline));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static TimelineDirector Timeline(string name) => new SceneObject(name).Inactive().Add(new TimelineDirector());

    /// <summary>30 with x1.5 ends at 60: two seconds on, it swells and counts to the 40 before the multiplier, then takes it in.</summary>
    [Fact]
    public void A_final_score_first_counts_to_the_score_before_its_multiplier_and_then_takes_the_multiplier_in()
    {
        _row.SetData(StatType.BattingPower, "Power", 30, 1.5f, isFinalScore: false, isUser: true, isUpdate: false);
        _host.Advance(0.5f);
        Assert.Equal(("30", "x1.5", true), (_row.TextScore.Text, _row.TextMultipleGem.Text, _row.TextMultipleGem.SceneObject.ActiveSelf));

        _row.SetData(StatType.BattingPower, null, 60, 1, isFinalScore: true, isUser: true, isUpdate: false);
        _host.Advance(1.9f);
        Assert.Equal("30", _row.TextScore.Text);
        var (peak, seen) = (0f, new List<string>());
        for (var elapsed = 0f; elapsed < 1.5f; elapsed += _host.FrameSeconds)
        {
            _host.Step();
            peak = Math.Max(peak, _row.TextScore.Transform.LocalScale.X);
            seen.Add(_row.TextScore.Text);
        }

        Assert.Equal(1.2f, peak, 0.001f);
        Assert.Contains("40", seen);
        Assert.Equal(("60", 1f, false), (_row.TextScore.Text, _row.TextScore.Transform.LocalScale.X, _row.TextMultipleGem.SceneObject.ActiveSelf));
        Assert.True(_row.HighlightBLUETimeline.SceneObject.ActiveSelf, "a higher final score is not marked as a rise");
    }

    [Fact]
    public void The_intro_plays_once_until_the_row_is_enabled_again_and_the_outro_leaves_it_unseen()
    {
        _row.SetData(StatType.BattingPower, "Power", 30, 1, isFinalScore: false, isUser: true, isUpdate: false);
        _row.RootCanvasGroup.Alpha = 1;
        _row.PlayIntro();
        _row.PlayOuttro();
        _host.Advance(0.1f);
        Assert.Equal((0f, false), (_row.RootCanvasGroup.Alpha, _row.OuttroTimeline.SceneObject.ActiveSelf));

        _row.PlayIntro();
        Assert.False(_row.IntroTimeline.SceneObject.ActiveSelf);

        _row.SetActive(false);
        _row.SetActive(true);
        _row.PlayIntro();
        Assert.True(_row.IntroTimeline.SceneObject.ActiveSelf);
    }
}
