/*
 * Builds the outcome bar and the ball gauge as scene trees and hands their parts to the components
 * that drive them. Pieces are caught in out variables while a tree is being declared, so the
 * component initialisers at the end can refer to them. Build puts a batting and a pitching group
 * in one panel; the pitching group starts inactive, and OutcomeScoreBar.StartTurn switches between
 * them. BallGauge makes the stations and the ball that OutcomeBarUI moves along them. The private
 * helpers make the repeated pieces.
 */
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The outcome bar in its two forms, and the gauge of the batted ball.</summary>
internal static class OutcomeBarTemplate
{
    private const float Rim = 8;
    private const float MilestoneHeight = 66;
    private const float TrackHeight = 38;
    /// <summary>
    /// OutcomeScoreBar reads this width back from the milestone row to place the pitcher's marker,
    /// so it has to match the track, which Batting insets by Rim on either side.
    /// </summary>
    private const float BarWidth = Sizes.ContentWidth - (2 * Rim);
    private const float StationGap = 62;

    public static OutcomeScoreBar Build()
    {
        var names = Box("Names").Stretched();
        var milestones = Box("Milestones", names).Sized(BarWidth, MilestoneHeight).At(Anchor.Top)
            .Add(new MilestoneRow { MilestoneTemplate = Milestone(), Names = names.Transform });
        // Lead and Fill cover the same track. The marker is anchored left because
        // OutcomeScoreBar.MarkerX counts from the bar's left end, where zero means flush.
        var track = Box(
            "Track",
            FillBar("Lead", Tone.Silver, out var leadSparks).As(out var lead),
            FillBar("Fill", Tone.Orange, out var fillSparks).As(out var fill),
            Label("BatterScore", TextRole.Value).InSize(42).At(Anchor.Left, Gap.Small, 2).As(out var batterScore),
            Label("Milestone", TextRole.Tag).InSize(30).At(Anchor.Right, -130).As(out var reached),
            Panel("PitcherScore", Surface.Plate(Tone.Red),
                Icon("Icon", "ball", 34).At(Anchor.Left, 6),
                Label("Value", TextRole.Value).InSize(34).OutlinedIn(Tone.Red.Dark).Stretched(new Insets(40, 0, 6, 2))
                    .As(out var pitcherScore))
                .Sized(112, 44).At(Anchor.Left).As(out var marker)).AcrossBottom(TrackHeight);
        // Centred 33 below the top (66 / 2), the middle of the milestone strip, which
        // OutcomeScoreBar empties before it reveals this text.
        var finalText = Label("FinalText", TextRole.Title).Shaded(Tone.Yellow).CenteredAt(Anchor.Top, 0, -MilestoneHeight / 2);
        var slam = Animate(finalText).Pop(0, Pace.Pop, from: 2.2f).FadeIn(0, Pace.Press);
        // Activating this box is what plays the slam, so it has to start inactive and be
        // deactivated again before the next reveal, as OutcomeScoreBar does at each forecast it
        // takes.
        var reveal = Box("Reveal", finalText).Stretched().Inactive()
            .Add(new TimelineDirector { PlayOnEnable = true, Timeline = [slam] });
        var batting = Box("Batting", milestones, track, reveal).Stretched(Rim);
        // The captions are fixed because this group shows only while the user pitches and the
        // opponent therefore bats.
        var pitching = Box(
            "Pitching",
            Duelist("User", "Pitch", "pitch", Tone.Blue, out var userScore).At(Anchor.Left),
            Label("Versus", TextRole.Title, "VS").InSize(60).Shaded(Tone.Yellow).At(Anchor.Center),
            Duelist("Opponent", "Swing", "bat", Tone.Red, out var opponentScore).At(Anchor.Right)).Stretched(Rim).Inactive();

        var bar = Panel("OutcomeBar", Surface.Well, batting, pitching)
            .AcrossTop(HudLayout.OutcomeBarHeight, HudLayout.OutcomeBarTop, Gap.Margin).SceneObject;
        // The lead goes in as ProgressSlider, which OutcomeFill moves first on a gain, and the
        // fill as OutcomeSlider, which follows; swapping them would reverse that order.
        return bar.Add(new OutcomeScoreBar
        {
            BattingGroup = batting,
            Milestones = milestones,
            Fill = bar.Add(new OutcomeFill
            {
                OutcomeSlider = fill,
                ProgressSlider = lead,
                OutcomeVFX = fillSparks,
                ProgressVFX = leadSparks,
                CurrentMileStoneText = reached,
            }),
            ObjectPitcherScore = marker.UiRect,
            TextBatterScore = batterScore,
            TextPitcherScore = pitcherScore,
            BattingFinalText = finalText,
            TimelineBattingActionReveal = reveal,
            PitchingGroup = pitching,
            TextUserScore = userScore,
            TextOppScore = opponentScore,
        });
    }

    public static SceneObject BallGauge()
    {
        // OutcomeBarUI uses an area's number as its index into the stations, so the enum has to
        // run from 0 without gaps. Area 3, for instance, sits 28 + 3 * 62 = 214 above the bottom.
        var areas = Enum.GetValues<BallFieldStatus>();
        Image[] stations = [.. areas.Select(area => Icon($"{area}", Art.Effect("disc"), 18)
            .Colored(area == BallFieldStatus.HomeRun ? Palette.Gold : Palette.SecondaryText)
            .CenteredAt(Anchor.Bottom, 0, 28 + ((int)area * StationGap)))];
        // The picture is a child of its own so that its spin leaves the area's name upright, while
        // moving the box carries both. The name starts transparent until OutcomeBarUI fades it in.
        var ball = Box(
            "Ball",
            Icon("Picture", "ball", 60).At(Anchor.Center).As(out var picture),
            Tag("Area", "", Tone.Navy).At(Anchor.Left, 68).With(new CanvasGroup { Alpha = 0 }.As(out var textGroup)).As(out var area));
        // The ball starts at height 28, on the station of area 0. The height of 56 plus the gaps
        // leaves the same 28 above the last station.
        var gauge = Panel("BallGauge", Surface.Pill, [.. stations, ball.Sized(60).CenteredAt(Anchor.Bottom, 0, 28)]).Untouchable()
            .Sized(56, 56 + ((areas.Length - 1) * StationGap)).At(Anchor.TopLeft, Gap.Large, -190).SceneObject;
        return gauge.With(new OutcomeBarUI
        {
            ListPhaseBallTransform = [.. stations.Select(station => station.Transform)],
            Objectball = ball,
            ImageBall = picture,
            TextBallField = area.Label,
            GroupTextBallField = textGroup,
        });
    }

    /// <summary>
    /// The name has a canvas group besides the one over the whole milestone, so it can be faded
    /// apart from the plate and score.
    /// </summary>
    private static MilestoneOutcomeInfo Milestone() => Box(
            "Milestone",
            Picture("Plate", Surface.Plate(Tone.Grey).Sprite).Stretched(new Insets(1, 0)).As(out var plate),
            Label("Name", TextRole.Tag with { Uppercase = false }).InSize(34).AtLeastReadable().AcrossTop(44, below: -4, sides: 4)
                .With(new CanvasGroup().As(out var nameGroup)).As(out var name),
            Label("Score", TextRole.Value).InSize(30).AtLeastReadable().AcrossBottom(40, above: -2, sides: 4).As(out var score))
        .With(new CanvasGroup().As(out var group))
        .Add(new MilestoneOutcomeInfo
        {
            Plate = plate,
            TextNameField = name,
            TextMilestoneScore = score,
            CanvasGroup = group,
            NameGroup = nameGroup,
        });

    /// <summary>
    /// The sparks sit at the right end inside the fill picture, so they travel with its leading
    /// edge as the slider's value grows. The slider takes no input; OutcomeFill sets its value.
    /// </summary>
    private static Slider FillBar(string name, Tone tone, out ParticleEmitter sparks)
    {
        sparks = Box("Sparks").At(Anchor.Right)
            .Add(new ParticleEmitter { Style = Effects.Sparkles with { Burst = 5, Size = (22, 44), Speed = (100, 400) } });
        var fill = Picture("Bar", Surface.Plate(tone).Sprite).Stretched().Containing(sparks);
        return Box(name, fill).Stretched().Add(new Slider { Fill = fill.UiRect, Interactable = false });
    }

    /// <summary>
    /// The score label is assigned within the argument list, which both places it in the panel and
    /// returns it to the caller.
    /// </summary>
    private static Image Duelist(string name, string caption, string icon, Tone tone, out Label score) => Panel(
            name,
            Surface.Plate(tone),
            Icon("Icon", icon, 80).At(Anchor.Left, Gap.Small),
            Label("Caption", TextRole.Heading, caption).InSize(44).OutlinedIn(tone.Dark).At(Anchor.Left, 108),
            score = Label("Score", TextRole.Value, "0").InSize(80).OutlinedIn(tone.Dark).Sized(180, 100).At(Anchor.Right, -Gap.Small, 2))
        .Sized(450, HudLayout.OutcomeBarHeight - (2 * Rim));
}
