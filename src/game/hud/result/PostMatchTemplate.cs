/*
 * Assembles the result screen and hands its changing parts to a UIPostMatch component. The helpers
 * return each piece together with what fills or animates it: an objective row with its element, a
 * star slot with its timeline, the figure rows with a MatchFigures record. Build places these in
 * an inactive pop-up, adds the entrance timeline beside it, and wires the Continue button to the
 * component. Crests, team names, figures and objective texts are left blank here.
 */
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Game.Hud.UIPostMatch;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>
/// The result screen: the headline and the stars under the turning ball, then a window with the score and the
/// objectives.
/// </summary>
internal static class PostMatchTemplate
{
    private const int StarCount = 3;
    private const float StarsCentre = -660;
    private const float RowHeight = 92;
    private const float RowWidth = Sizes.ContentWidth - (2 * Gap.Large);
    /// <summary>
    /// Shared by the crests and by the hits and home runs, so that each team's numbers stand in
    /// line with its crest.
    /// </summary>
    private const float TeamOffset = 330;
    /// <summary>
    /// Seconds into a star's own timeline at which the lit star lands; the slot, glow, ring and
    /// sparkles all take their cue from it.
    /// </summary>
    private const float StarImpact = 0.22f;

    /// <summary>When the window, rising from below, has come to rest over the lower half of the screen.</summary>
    public const float WindowArrives = 0.5f;

    [Asset("WinLoseUI")]
    public static SceneObject Build()
    {
        // The list is made at once because each pass over the query would build new rows, and the
        // window, the fades and the component must all refer to the same ones. The stars below
        // need the same care.
        var objectives = Enumerable.Range(1, StarCount).Select(Objective).ToList();
        var window = Column(
                "Window",
                Gap.Small,
                [.. Figures(out var figures), Divider(), Column("Objectives", Gap.Tiny, objectives.Select(objective => objective.Row))])
            .On(Surface.Window).Wide(Sizes.ContentWidth).At(Anchor.Top, 0, -GameScene.FieldHeight - 30);
        var stars = Enumerable.Range(0, StarCount).Select(Star).ToList();
        var popUp = Box(
                "PopUp",
                window,
                Box("Headline", WinSummary().As(out var win), LoseSummary().As(out var lose))
                    .CenteredAt(Anchor.Top, 0, -440).As(out var headline),
                Box("Stars", stars.Select(star => star.Slot)).CenteredAt(Anchor.Top, 0, StarsCentre).As(out var starRow),
                Button("Continue", "Continue", Tone.Green).Large().At(Anchor.Bottom, 0, Gap.Large).Shining().As(out var leave))
            .Stretched().Inactive();
        // The headline settles at 0.35, just as the row of stars pops in. The first objective
        // starts to fade in at 0.5, when the window comes to rest, and each later one follows two
        // staggers after the one before. The stars' own timelines are kept out of this one, so
        // that each can be started separately.
        var entrance = Cue.Of("Entrance",
        [
            Animate(headline).FadeIn(0, Pace.Press).Scale((0, 2.4f), (0.35, 1, Ease.OutBack)),
            Animate(window).OffsetY((0.1, -1200), (WindowArrives, 0, Ease.OutCubic)),
            Animate(starRow).Pop(0.35, Pace.Pop),
            Animate(leave).Pop(0.8, Pace.Pop),
            .. objectives.Select((objective, index) => Animate(objective.Row).FadeIn(0.5 + (2 * index * Pace.Stagger), Pace.Enter)),
        ]);
        // The star timelines sit beside the pop-up, not inside it. Both lists given to the
        // component run in building order: stars from left to right, objectives from the top down.
        return ModalFrame.Create("WinLoseUI", [Blocker(), popUp, entrance, .. stars.Select(star => star.Timeline)])
            .With(new UIPostMatch
            {
                PopUp = popUp,
                WinMatchSummary = win,
                LoseMatchSummary = lose,
                FinalScore = figures.Runs,
                HitsMacthStats = figures.Hits,
                HomerunsMacthStats = figures.HomeRuns,
                PlayerTeam = figures.Player,
                OpponentTeam = figures.Opponent,
                StartObjectiveElements = [.. objectives.Select(objective => objective.Element)],
                TimelinePostMatch = entrance,
                TimelineStars = [.. stars.Select(star => star.Timeline)],
                IsEnableBlur = false,
            }.As(out var screen))
            .Wiring(leave, screen.UIOnClickGoToHome);
    }

    /// <summary>The rows that compare the two teams: crests and runs, hits, home runs.</summary>
    public static SceneNode[] Figures(out MatchFigures figures)
    {
        SceneNode[] rows =
        [
            Box("Teams", Team("Player", side: -1, out var player), Team("Opponent", side: 1, out var opponent), Score(out var score))
                .Sized(RowWidth, 290),
            Stat("Hits", "Hits", "hit", out var hits),
            Stat("HomeRuns", "Home runs", "fire", out var homeRuns),
        ];
        // Runs, hits and home runs share one type, so the compiler would not notice if two of them
        // were swapped here.
        figures = new(player, opponent, score, hits, homeRuns);
        return rows;
    }

    /// <summary>
    /// The confetti comes from a strip as wide as the screen, 480 above the headline's centre. Win
    /// and loss summaries are both built, at the same spot.
    /// </summary>
    private static SceneObject WinSummary() => Box(
        "Win",
        Particles("Confetti", Effects.ConfettiRain).Sized(Screen.Width, 10).At(Anchor.Center, 0, 480),
        Headline("Victory!", Tone.Red).Also(ribbon => ribbon.Label.Shaded(Tone.Yellow).OutlinedIn(Palette.Ink)),
        Particles("Twinkle", Effects.Twinkle).Sized(800, 200).At(Anchor.Center)).At(Anchor.Center);

    /// <summary>The same for a loss and a draw, which the score beneath tells apart.</summary>
    private static SceneObject LoseSummary() => Box("Lose", Headline("Final", Tone.Grey)).At(Anchor.Center);

    private static CaptionedImage Headline(string text, Tone tone) =>
        Ribbon("Title", text, tone).Sized(900, 200).At(Anchor.Center).Also(ribbon => ribbon.Label.InSize(124));

    /// <summary>The middle star is the largest, and the outer two lean away from it.</summary>
    private static (SceneNode Slot, TimelineDirector Timeline) Star(int index)
    {
        // Indices 0, 1 and 2 become sides -1, 0 and 1. The left star, for example, is 200 wide,
        // 235 left of centre, 20 below it and turned by 12 degrees, while the middle one is 250
        // wide, raised by 10 and upright.
        var side = index - 1;
        var size = side == 0 ? 250 : 200;
        var slot = Box(
            $"Star{index + 1}",
            Glow("Glow", Palette.Gold, size * 2).At(Anchor.Center).Unseen().As(out var glow),
            Icon("Empty", Art.EmptyStar, size).At(Anchor.Center),
            Icon("Ring", Art.Effect("ring"), size).Colored(Tone.Yellow.Light).At(Anchor.Center).Unseen().As(out var ring),
            Icon("Lit", Art.Star, size).At(Anchor.Center).Unseen().As(out var lit),
            Box("Sparkles").At(Anchor.Center).Add(new ParticleEmitter { Style = Effects.Sparkles }).As(out var sparkles));
        slot.At(Anchor.Center, side * 235, side == 0 ? 10 : -20).Transform.LocalEulerAngles = new(0, 0, -side * 12);
        // The lit star shrinks from 3.5 times its size and lands at 0.22. The whole slot then dips
        // to 0.8 by 0.27 and recovers by 0.57, taking the lit star with it. Alpha keys only 0.01
        // apart make the glow and ring flash on at the impact; the glow then settles at half
        // strength, and the ring is gone by 0.62.
        return (slot, Cue.Of(
            $"Star{index + 1}Timeline",
            Animate(lit).FadeIn(0, Pace.Press).Scale((0, 3.5f), (StarImpact, 1, Ease.InCubic)).Rotation((0, 120), (StarImpact, 0)),
            Animate(slot).Scale((StarImpact, 1), (StarImpact + 0.05, 0.8f), (StarImpact + 0.35, 1, Ease.OutBack)),
            Animate(glow).Alpha((StarImpact - 0.01, 0), (StarImpact, 1), (StarImpact + 0.6, 0.5f)),
            Animate(ring).Alpha((StarImpact - 0.01, 0), (StarImpact, 1), (StarImpact + 0.4, 0))
                .Scale((StarImpact, 0.8f), (StarImpact + 0.4, 2.4f, Ease.OutCubic)),
            Animate(sparkles).Emit(StarImpact)));
    }

    /// <summary>
    /// The side is -1 for the player, on the left in blue, and 1 for the opponent, on the right in
    /// red. Both images start without a sprite, and the echo is a larger, faint backing for the
    /// crest.
    /// </summary>
    private static SceneObject Team(string name, int side, out UIEndgameEachTeam team)
    {
        var box = Box(
            name,
            Icon("Echo", sprite: null, 290).Colored(Color.White.WithAlpha(0.1f)).CenteredAt(Anchor.Top, 0, -115).As(out var echo),
            Icon("Logo", sprite: null, 200).At(Anchor.Top).As(out var logo),
            Tag("ShortName", "", side < 0 ? Tone.Blue : Tone.Red).CenteredAt(Anchor.Top, 0, -200).As(out var shortName),
            Label("FullName", TextRole.Tag).InSize(40).Sized(300, 56).At(Anchor.Bottom).As(out var fullName));
        team = new() { ImgAvatar = logo, ImgAvatarBlur = echo, TextShortName = shortName.Label, TextFullName = fullName };
        return box.Sized(300, 290).At(Anchor.Center, side * TeamOffset);
    }

    private static SceneObject Score(out MacthStats score)
    {
        // The two totals stand 105 either side of the dash, and only the opponent's is recoloured
        // white.
        score = new() { PlayerStat = Runs("Player", -105), OpponentStat = Runs("Opponent", 105).Colored(Color.White) };
        return Box(
            "Score",
            score.PlayerStat,
            Label("Dash", TextRole.Title, "–").Colored(Palette.SecondaryText).At(Anchor.Center),
            score.OpponentStat)
            .At(Anchor.Center, 0, 30);

        static Label Runs(string name, float x) => Label(name, TextRole.Hero).InSize(170).Sized(150, 220).At(Anchor.Center, x);
    }

    private static Image Stat(string name, string caption, string icon, out MacthStats stats)
    {
        // The labels get no text here; they go out through the stats object as well as into the
        // panel, so whoever holds that object can fill in the figures.
        stats = new()
        {
            PlayerStat = Label("Player", TextRole.Number).At(Anchor.Center, -TeamOffset),
            OpponentStat = Label("Opponent", TextRole.Value).At(Anchor.Center, TeamOffset),
        };
        var title =
            Row(Gap.Small, Icon("Icon", icon, 56), Label("Caption", TextRole.Tag, caption).InSize(40).Colored(Palette.SecondaryText));
        return Panel(name, Surface.Well, stats.PlayerStat, title.At(Anchor.Center), stats.OpponentStat).Sized(RowWidth, 76);
    }

    private static (SceneNode Row, UIStartObjectiveElement Element) Objective(int number)
    {
        // The star and the tick share one box with a single canvas group at alpha 0, so raising
        // that one alpha reveals both, the star exactly over the empty one. The text starts 120
        // in, to leave room for the star.
        var row = Panel(
            $"Objective{number}",
            Surface.Well,
            Icon("Empty", Art.EmptyStar).At(Anchor.Left, Gap.Medium),
            Box("Met", Icon("Star", Art.Star).At(Anchor.Left, Gap.Medium), Icon("Tick", "tick", 60).At(Anchor.Right, -Gap.Medium))
                .Stretched().Add(new CanvasGroup { Alpha = 0 }).As(out var met),
            Label("Text", TextRole.Tag).InSize(44).Aligned(Anchor.Left).Stretched(new Insets(120, 0)).As(out var text));
        // ImgStar is given the whole box, not the star icon alone, so the tick goes with it.
        return (row.Sized(RowWidth, RowHeight), new() { ImgStar = met, TextQuest = text });
    }

    /// <summary>
    /// Carries the parts to be filled, not values: the two team blocks and a pair of labels for
    /// each row of figures.
    /// </summary>
    public sealed record MatchFigures(
        UIEndgameEachTeam Player, UIEndgameEachTeam Opponent, MacthStats Runs, MacthStats Hits, MacthStats HomeRuns);
}
