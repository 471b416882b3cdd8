/*
 * Builds the stat panel's cards and rows as scene trees and attaches to each the component that
 * fills it. A builder lays out named parts, captures those that will change through As(out ...),
 * and passes them to the component's initializer, together with the timelines of a card. The three
 * cards start with an unseen plate. PlayerCard and GemCard carry an intro that fades it in,
 * whereas OpponentCard has none and is shown when SetData puts its alpha at 1.
 */
using System.Numerics;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The cards and rows of the stat panel.</summary>
internal static class StatCardsTemplate
{
    private const float CardWidth = 276;
    private const float AvatarSize = 112;
    /// <summary>
    /// The portrait and 16 units of clearance, 128 in all; also the opponent card's whole width
    /// while it is narrow.
    /// </summary>
    private const float AvatarRoom = AvatarSize + 16;
    /// <summary>
    /// Three in a row take 138, which fits the 142 left inside the player's card: 276 less 122 on
    /// the left and 12 on the right.
    /// </summary>
    private const float RequiredGemSize = 46;

    /// <summary>
    /// The component sits on the outer box, while the timelines fade and scale the plate inside it,
    /// so the box keeps its size and place during an animation. The batter and pitcher groups fill
    /// the same area, which is why one of them starts inactive.
    /// </summary>
    public static ItemStatConcept1_2_Improved PlayerCard()
    {
        var inside = new Insets(AvatarRoom - 6, 10, 12, 18);
        // The bunt tag hangs outside this group: its centre is 56 left of an edge that lies 122
        // in, so 66 from the plate's left, over the portrait. As a child of the group it still
        // goes out of sight whenever the group is inactive.
        var batter = Box(
            "Batter",
            Row("RunSpeed", 4, Icon("Icon", "speed", 44), Label("Value", TextRole.Value).InSize(38).As(out var runSpeed)).AcrossTop(52),
            Caption("Caption", "Control").At(Anchor.Center, 0, -2),
            Label("Control", TextRole.Number).InSize(52).At(Anchor.Bottom, 0, -12).As(out var control),
            Label("Multiplier", TextRole.Number).InSize(34).At(Anchor.BottomRight, 100, 10).Inactive().As(out var multiplier),
            Icon("Arrow", sprite: null, 44).At(Anchor.BottomRight, 56, 10).Inactive().As(out var arrow),
            Tag("Bunt", "Bunt", Tone.Orange).CenteredAt(Anchor.TopLeft, -AvatarSize / 2, Gap.Medium).Unseen().As(out var bunt))
            .Stretched(inside);
        // The last two labels stretch over the whole group and lie across the gems and the score,
        // so they are alternatives to them and would overlap if shown together.
        var pitcher = Box(
            "Pitcher",
            Caption("Requirement", "Needs").At(Anchor.Top, 0, 4).As(out var requirement),
            Grid("Gems", 3, new(RequiredGemSize), 0).Aligned(Anchor.Center).Stretched(new Insets(0, 32, 0, 0)).As(out var gems),
            Label("Score", TextRole.Number).InSize(44).AcrossBottom(86).As(out var score),
            Label("NoRequirement", TextRole.Value, "No Requirement").InSize(28).Wrapping().Stretched().As(out var none),
            Label("Result", TextRole.Number).InSize(54).Stretched().As(out var result)).Stretched(inside).Inactive();
        var plate = Panel("Plate", Surface.Raised, Portrait(Anchor.Left, Gap.Tiny).As(out var avatar), batter, pitcher).Stretched()
            .Untouchable().Unseen();
        // Outro and FadeOut hold the same fade of the plate, as two timelines that the component
        // can start separately.
        var (intro, outro, fadeOut) = (Intro(plate), Outro(plate), Cue.Of("FadeOut", Animate(plate).FadeOut(0, Pace.Leave)));
        // These cues animate the tag alone, so it can come and go while the plate stays as it is.
        var buntIn = Cue.Of("BuntIn", Animate(bunt).FadeIn(0, Pace.Press).Pop(0, Pace.Pop));
        var buntOut = Cue.Of("BuntOut", Animate(bunt).FadeOut(0, Pace.Leave));
        return Box("PlayerCard", plate, intro, outro, fadeOut, buntIn, buntOut).Sized(CardWidth, HudLayout.StatCardHeight)
            .Add(new ItemStatConcept1_2_Improved
            {
                RootCanvasGroup = plate.Require<CanvasGroup>(),
                PitchBatAvatarImage = avatar,
                BatterGroup = batter,
                RunSpeedText = runSpeed,
                ControlText = control,
                ControlMultiplierText = multiplier,
                Arrow = arrow,
                PitcherGroup = pitcher,
                ScoreText = score,
                GemImageGroup = gems.Transform,
                GemTemplate = RequiredGem(),
                TextRequirementLabel = requirement,
                TextNoRequirement = none,
                TextResult = result,
                IntroTimeline = intro,
                OuttroTimeline = outro,
                FadeOutTimeline = fadeOut,
                BuntStyleTimeline_In = buntIn,
                BuntStyleTimeline_Out = buntOut,
            });
    }

    /// <summary>
    /// The control stands left of the portrait at the card's full width. The card narrows from the left and clips what it no
    /// longer covers, so at its narrow width the control is out of sight whatever it still holds.
    /// </summary>
    public static ItemStatOpponent1_2_Improved OpponentCard()
    {
        // 276 less 128 leaves 148 for the control beside the portrait.
        const float controlWidth = CardWidth - AvatarRoom;
        var control = Column(
            "Control",
            -Gap.Tiny,
            Caption("Caption", "Control").As(out var caption),
            Row(
                Gap.Tiny,
                Label("Value", TextRole.Value).InSize(64).As(out var value),
                Icon("Change", sprite: null, 48).As(out var change)));
        // Portrait and control both hang from the right edge, so they keep their place when the
        // width changes. The control reaches from 276 to 128 left of that edge; at the starting
        // width of 128 the mask hides it entirely.
        var card = Panel(
            "OpponentCard",
            Surface.Raised,
            Portrait(Anchor.Right, -Gap.Tiny).As(out var avatar),
            control.Spanning(Anchor.BottomRight, Anchor.TopRight, new Insets(-AvatarRoom - controlWidth, 0, AvatarRoom, 8)))
            .Sized(AvatarRoom, HudLayout.StatCardHeight).With(new Mask()).Untouchable().Unseen();
        // The outro animates the card and so can be added only once the card exists. The component
        // goes on the masked card itself, because SetData resizes its own rectangle and that
        // rectangle has to be the one that clips.
        return card.Containing(Outro(card).As(out var outro)).SceneObject.Add(new ItemStatOpponent1_2_Improved
        {
            RootCanvasGroup = card.Require<CanvasGroup>(),
            Avatar = avatar,
            TextNameControl = caption,
            TextValueReduceControl = value,
            ImageChangeControl = change,
            OutTroTimeline = outro,
            SizeObject = new(CardWidth + Gap.Small, HudLayout.StatCardHeight),
            SizeObjectInBatterPhase = new(AvatarRoom, HudLayout.StatCardHeight),
        });
    }

    public static ItemGemDamageConcept1_2 GemCard(GemType colour)
    {
        // The gem ends 82 from the left (12 + 70), so the score starts just past it at 84. The
        // multiplier, 52 wide and centred 14 inside the right edge, sticks out by 12; a mask on
        // this plate would cut it.
        var plate = Panel(
                "Plate",
                Surface.Raised,
                Icon("Gem", sprite: null, 70).At(Anchor.Left, 12, 3).As(out var gem),
                Label("Score", TextRole.Value).InSize(54).Stretched(new Insets(84, 0, 12, 8)).As(out var score),
                Icon("Multiplier", "upgrade", 52).CenteredAt(Anchor.TopRight, -14, -8).Popping().Inactive().As(out var multiplier))
            .Stretched().Untouchable().Unseen();
        var (intro, outro) = (Intro(plate), Outro(plate));
        var card = Box($"{colour}", plate, intro, outro).FillingWidth();
        // This canvas group is on the outer box, apart from the plate's opacity that the timelines
        // drive, so a change to one does not overwrite the other.
        return card.Add(new ItemGemDamageConcept1_2
        {
            GemType = colour,
            TextScore = score,
            ImageGem = gem,
            CanvasGroup = card.Add<CanvasGroup>(),
            MultipleContainer = multiplier.SceneObject,
            IntroTimeline = intro,
            OuttroTimeline = outro,
        });
    }

    /// <summary>
    /// Both labels start without text, and each call builds a separate row.
    /// </summary>
    public static ItemPitchStyleAffectStat EffectRow() =>
        Row(
            "Effect",
            Gap.Small,
            Label("Title", TextRole.Tag).InSize(30).As(out var title),
            Label("Value", TextRole.Number).InSize(34).As(out var value))
            .On(Surface.Pill).Untouchable().SceneObject.Add(new ItemPitchStyleAffectStat { Title = title, Value = value });

    /// <summary>
    /// Serves as the template for the player card's required gems and is not placed in the card's
    /// own tree. It has no size of its own here; the grid's cells are 46 square.
    /// </summary>
    private static ItemGemRequirement RequiredGem() =>
        Box(
            "Gem",
            Icon("Picture", sprite: null).Stretched().As(out var picture),
            Icon("Tick", "tick").Stretched().Popping().Inactive().As(out var tick))
            .Add(new ItemGemRequirement { GemImage = picture, Tick = tick.SceneObject });

    /// <summary>
    /// The inset's sign has to point inwards: positive from the left edge, negative from the right.
    /// </summary>
    private static Image Portrait(Vector2 side, float inset) => Icon("Avatar", sprite: null, AvatarSize).At(side, inset, 3);

    private static Label Caption(string name, string text) => Label(name, TextRole.Tag, text).InSize(30).Colored(Palette.SecondaryText);

    /// <summary>
    /// Fade and pop both start at 0, so the plate grows from 0.6 of its size while it appears.
    /// </summary>
    private static TimelineDirector Intro(SceneNode plate) =>
        Cue.Of("Intro", Animate(plate).FadeIn(0, Pace.Press).Pop(0, Pace.Pop, from: 0.6f));

    /// <summary>
    /// Changes opacity alone; the plate stays active, with its scale and place untouched.
    /// </summary>
    private static TimelineDirector Outro(SceneNode plate) => Cue.Of("Outro", Animate(plate).FadeOut(0, Pace.Leave));
}
