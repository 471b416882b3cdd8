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
        var trailTarget = Box("TrailTarget").CenteredAt(Anchor.TopLeft, 300, -HudLayout.OutcomeBarTop - 80);
        return Box(
                "StatPanel",
                StatCards(out var player, out var opponent, out var effects).As(out var statCards),
                GemCardsPlace(out var gemBar),

                // The holder is raised to its squarer screens' height when the panel is made. It spans the screen less a strip at the
                // bottom, twice that height, so that it is centred there already and its target keeps its place under the top.
                Box("TrailTargetHolder", trailTarget)
                    .Stretched(new Insets(0, 0, 0, 2 * PhaseBattingAndPitchingUIConcept1_2.TrailTargetHolderY169)).As(out var trailHolder),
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
                TrailTargetHolder = trailHolder.SceneObject,
                ListRootTransformAdaptMultiResolution = [statCards.Transform],
            });
    }

    /// <summary>
    /// The two baseballers' cards and the effect rows, in a root that the panel raises to its squarer screens' height when it is
    /// made. The root spans the screen less a strip at the bottom, twice that height, so that it is centred there already and the
    /// cards keep their places under the top of the screen.
    /// </summary>
    private static SceneObject StatCards(
        out ItemStatConcept1_2_Improved player, out ItemStatOpponent1_2_Improved opponent, out StackLayout effects) =>
        Box(
                "StatCards",
                StatCardsTemplate.PlayerCard().At(Anchor.TopLeft, Gap.Margin, -HudLayout.StatCardsTop).As(out player),
                StatCardsTemplate.OpponentCard().At(Anchor.TopRight, -Gap.Margin, -HudLayout.StatCardsTop).As(out opponent),
                Column("Effects", 4).Aligned(Anchor.BottomRight).At(Anchor.TopRight, -Gap.Margin, 6 - HudLayout.StatCardsTop)
                    .Pivoted(Anchor.BottomRight).As(out effects))
            .Stretched(new Insets(0, 0, 0, 2 * PhaseBattingAndPitchingUIConcept1_2.DefaultPosYScreen169)).SceneObject;

    /// <summary>
    /// The bar of gem cards, which the panel moves on squarer screens to its own height above the centre of this place, and makes
    /// taller there. So the place is centred that far below the cards, and the cards keep their own height in the middle of the bar.
    /// </summary>
    private static SceneObject GemCardsPlace(out GemScoreBar bar)
    {
        const float BarY = PhaseBattingAndPitchingUIConcept1_2.SquarerBarY, Half = HudLayout.GemCardHeight / 2;
        ItemGemDamageConcept1_2[] cards = [.. Colours.Select(StatCardsTemplate.GemCard)];
        var row = Row("Cards", 12, cards).Evenly().Filled().Spanning(Anchor.Left, Anchor.Right, new Insets(0, -Half, 0, -Half));
        var barBox = Box("GemCards", row).Spanning(Anchor.Left, Anchor.Right, new Insets(Gap.Margin, -BarY - Half, Gap.Margin, BarY - Half))
            .With(new CanvasGroup().As(out var group));
        bar = barBox.Add(new GemScoreBar { Cards = cards, Group = group });
        var below = HudLayout.GemCardsTop + BarY;
        return Box("GemCardsPlace", barBox).Pivoted(Anchor.Center)
            .Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(0, below, 0, -below - HudLayout.GemCardHeight)).SceneObject;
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
