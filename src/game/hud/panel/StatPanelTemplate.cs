using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The two baseballers' cards at the foot of the field, over the row of gem cards.</summary>
internal static class StatPanelTemplate
{
    private static readonly GemType[] Colours = [GemType.PURPLE, GemType.BLUE, GemType.RED, GemType.GREEN, GemType.YELLOW];

    public static SceneObject Build()
    {
        ItemGemDamageConcept1_2[] gemCards = [.. Colours.Select(StatCardsTemplate.GemCard)];
        var trailTarget = Box("TrailTarget").CenteredAt(Anchor.TopLeft, 300, -HudLayout.OutcomeBarTop - 80);
        return Box(
                "StatPanel",
                StatCardsTemplate.PlayerCard().At(Anchor.TopLeft, Gap.Margin, -HudLayout.StatCardsTop).As(out var player),
                StatCardsTemplate.OpponentCard().At(Anchor.TopRight, -Gap.Margin, -HudLayout.StatCardsTop).As(out var opponent),
                Column("Effects", 4).Aligned(Anchor.BottomRight).At(Anchor.TopRight, -Gap.Margin, 6 - HudLayout.StatCardsTop)
                    .Pivoted(Anchor.BottomRight).As(out var effects),
                Row("GemCards", 12, gemCards).Evenly().Filled().AcrossTop(HudLayout.GemCardHeight, HudLayout.GemCardsTop, Gap.Margin)
                    .With(new CanvasGroup().As(out var gemGroup)).SceneObject.Add(new GemScoreBar { Cards = gemCards, Group = gemGroup })
                    .As(out var gemBar),
                trailTarget,
                FinalScore("PlayerScore", Tone.Blue, trailTarget).At(Anchor.TopLeft, Gap.Margin, -360).As(out var playerScore),
                FinalScore("OpponentScore", Tone.Red, trailTarget).At(Anchor.TopRight, -Gap.Margin, -360).As(out var opponentScore),
                Ribbon("RunnerCall", tone: Tone.Blue).Sized(420, 130).CenteredAt(Anchor.Top, 0, -230).Inactive().As(out var call))
            .Stretched().With(new RunnerResultBanner { Banner = call }, new PhaseBattingAndPitchingUIConcept1_2
            {
                ItemBaseballerInfo = player,
                ItemOpponentInfo = opponent,
                ObjectFinaleScore2Player = playerScore,
                ObjectFinaleScore2Opponent = opponentScore,
                GemScoreBar = gemBar,
                RootOpponentAffectStat = effects.Transform,
                ItemPitchStyleAffectStat = StatCardsTemplate.EffectRow(),
            });
    }

    private static ObjectFinaleScore1_2 FinalScore(string name, Tone tone, SceneObject trailTarget)
    {
        var plate =
            Column("Plate", Gap.None, Label("Title", TextRole.Tag).As(out var title), Label("Score", TextRole.Title).As(out var score))
            .On(Surface.Tinted(tone)).Stretched().Untouchable().Unseen();
        var widget = new ObjectFinaleScore1_2
        {
            TextInfo = title,
            TextFinalScore = score,
            TrailTarget = trailTarget,
            IntroTimeline = Cue.Of("Intro", Animate(plate).FadeIn(0, Pace.Press).Pop(0, Pace.Pop)),
            OuttroTimeline = Cue.Of("Outro", Animate(plate).Scale((0, 1), (Pace.Leave, 0.8f))),
            FadeOutTimeline = Cue.Of("FadeOut", Animate(plate).FadeOut(0, Pace.Leave)),
            HighlightTimeline = Cue.Of("Highlight", Animate(score).Pop(Pace.Pop, Pace.Pop, from: 1.4f)),
        };
        return Box(name, plate, widget.IntroTimeline, widget.OuttroTimeline, widget.FadeOutTimeline, widget.HighlightTimeline)
            .Sized(300, 160).Add(widget);
    }
}
