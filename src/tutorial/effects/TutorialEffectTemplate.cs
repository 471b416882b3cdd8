/*
 * Builds the scene object that carries the tutorial's marks: a box of inactive markers, a glow
 * timeline for the board shapes, a swiping hand and a sign, wired into one TutorialObjectEffect.
 * That class finds markers by the name of their TutorialEffect and mutes the hand's tracks by
 * name, so the names given here must match what it looks up. The markers are built first because
 * they produce the halos that the glow timeline animates.
 */
using System.Numerics;
using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Tutorial;

/// <summary>Every mark that the tutorial can put on an object.</summary>
internal static class TutorialEffectTemplate
{
    private const string Key = "TutorialEffect";
    /// <summary>
    /// Hand shifts the glove by 0.09 and -0.42 of this size, which is 13.5 right and 63 down at
    /// 150, so that the fingertip lies on the origin. The fractions belong to the picture and hold
    /// at any size.
    /// </summary>
    private const float HandSize = 150;

    /// <summary>
    /// The ripple around a pointing fingertip, which rests just inside a corner of the control: small enough that it stands on the
    /// control and its corner rather than around both it and its neighbours.
    /// </summary>
    private const float FingertipRing = 100;

    /// <summary>In degrees about the fingertip, as the screen shows it: the glove swings out to the right of the finger.</summary>
    private const float SwipeTurn = 40;
    /// <summary>
    /// How far an arrow rests from the centre, on the side it points away from.
    /// </summary>
    private const float ArrowDistance = 120;
    private const float Cell = BoardMetrics.Cell;
    /// <summary>
    /// Added to the whole width and height, so a halo reaches 15 past its bar on each side.
    /// </summary>
    private const float HaloMargin = 30;

    /// <summary>Outlines over the board, as bars of cells counted right and down from the marked gem.</summary>
    private static readonly Dictionary<TutorialEffect, Bar[]> Shapes = new()
    {
        [TutorialEffect.DotVfx] = [new(0, 0, 1, 1)],
        [TutorialEffect.Gem2_1] = [new(0, 0, 2, 1)],
        [TutorialEffect.Gem2_2] = [new(0, 0, 1, 2)],
        [TutorialEffect.LShape_1] = [new(0, 0, 3, 1), new(0, -2, 1, 3)],
        [TutorialEffect.LShape_2] = [new(-2, 0, 3, 1), new(0, -2, 1, 3)],
        [TutorialEffect.LShape_3] = [new(0, 0, 3, 1), new(0, 0, 1, 3)],
        [TutorialEffect.LShape_4] = [new(-2, 0, 3, 1), new(0, 0, 1, 3)],
        [TutorialEffect.LShape_5] = [new(0, 0, 3, 1), new(0, 0, 1, 2)],
        [TutorialEffect.LShape_6] = [new(-2, 0, 3, 1), new(0, 0, 1, 2)],
        [TutorialEffect.TShape_1] = [new(-1, 0, 3, 1), new(0, 0, 1, 3)],
        [TutorialEffect.LineShape_1] = [new(0, 0, 4, 1)],
        [TutorialEffect.LineShape_2] = [new(0, 0, 1, 4)],
        [TutorialEffect.DiscoShape_1] = [new(-2, 0, 5, 1), new(0, -1, 1, 2)],
        [TutorialEffect.DiscoShape_2] = [new(-2, 0, 5, 1), new(0, 0, 1, 2)],
        [TutorialEffect.DiscoShape_3] = [new(0, -2, 1, 5), new(0, 0, 2, 1)],
    };

    public static TutorialObjectEffect Shared => Assets.Get<TutorialObjectEffect>(Key);

    /// <summary>
    /// Argument order matters: Markers fills the list of glows that ShapeGlow then reads. The
    /// canvas group keeps the marks from catching taps meant for the control under them.
    /// </summary>
    [Asset(Key)]
    public static SceneObject Build() =>
        Box(Key, Box("Markers", Markers(out var glows)).As(out var markers), ShapeGlow(glows).As(out var glow), SwipeHand().As(out var hand),
                Sign().As(out var sign))
            .Sized(0)
            .OutsideLayout()
            .With(
                new CanvasGroup { BlocksRaycasts = false },
                new TutorialObjectEffect { Markers = markers.Transform, GlowVFX = glow, HandVFX = hand, SignBoard = sign });

    private static IEnumerable<SceneNode> Markers(out List<Image> glows)
    {
        // A lambda cannot capture an out parameter, so the shapes add to this local, which is the
        // same list.
        List<Image> halos = [];
        glows = halos;
        // Spreading the shapes into an array builds them here, so the halos are complete on
        // return. In each box the halos precede the outlines and so lie behind them. AroundGlow
        // and OvalGlow get their real size from the target later, in FitGlow.
        return ((SceneNode[])
    [
        Ring(TutorialEffect.RingGlowS, 110),
        Ring(TutorialEffect.RingGlowM, 230),
        Ring(TutorialEffect.RingGlowL, 300),
        Glow(nameof(TutorialEffect.AroundGlow), Palette.Gold, 0).Pulsing(),
        Outline(nameof(TutorialEffect.OvalGlow)),
        PointingHand(),
        Arrow(TutorialEffect.UpArrow, "arrow_up", Vector2.UnitY),
        Arrow(TutorialEffect.DownArrow, "arrow_down", -Vector2.UnitY),
        Arrow(TutorialEffect.LeftArrow, "arrow_left", -Vector2.UnitX),
        Arrow(TutorialEffect.RightArrow, "arrow_right", Vector2.UnitX),
        .. Shapes.Select(shape => Box($"{shape.Key}", [.. shape.Value.Select(bar => Halo(bar, halos)), .. shape.Value.Select(Outline)]).OnTop()),
    ]).Select(marker => marker.Inactive()).ToList();
    }

    /// <summary>
    /// The glow that pulses around a shape's outline while its timeline plays. Its halos stay unseen until then, so a shape that
    /// shows without the glow shows its outline alone.
    /// </summary>
    private static TimelineDirector ShapeGlow(List<Image> halos) => Box("GlowVFX")
        .Looping([.. halos.Select((halo, index) => Animate(halo, $"Halo{index}").Alpha((0, 0.2f), (0.6, 0.9f, Ease.InOutSine), (1.2, 0.2f, Ease.InOutSine)))])
        .Inactive()
        .Require<TimelineDirector>();

    /// <summary>
    /// The centre is the first cell plus half the remaining span, with rows negated because they
    /// count down while positions go up. For the bar (0, -2, 1, 3) that is column 0 and row -2 + 1
    /// = -1, so the halo sits one cell above the gem, one cell wide and three high plus the margin.
    /// </summary>
    private static Image Halo(Bar bar, List<Image> halos) => Glow("Glow", Palette.Gold, 0).With(new CanvasGroup { Alpha = 0 }).As(out var halo).Also(halos.Add)
        .Sized((bar.Columns * Cell) + HaloMargin, (bar.Rows * Cell) + HaloMargin)
        .CenteredAt(Anchor.Center, (bar.Column + ((bar.Columns - 1) / 2f)) * Cell, -(bar.Row + ((bar.Rows - 1) / 2f)) * Cell);

    /// <summary>
    /// The size is not the widest extent: the ripple grows from 0.4 to 1.2 of it, so 110 runs from
    /// 44 to 132.
    /// </summary>
    private static SceneObject Ring(TutorialEffect effect, float size) =>
        Box($"{effect}", Ripple(size).As(out var ring)).Looping(Rippling(ring));

    private static Image Ripple(float size) => Picture("Ring", Art.Effect("ring")).Sized(size).Colored(Palette.Gold);

    /// <summary>
    /// It is transparent at both ends, which hides the jump from full scale back to the smallest
    /// when the loop restarts.
    /// </summary>
    private static AnimationTrack Rippling(Image ring) =>
        Animate(ring).Scale((0, 0.4f), (1, 1.2f, Ease.OutCubic)).Alpha((0, 0), (0.25, 1), (1, 0));

    /// <summary>
    /// For the oval glow, which pulses by itself. It begins and ends at 0.55, so the loop has no
    /// visible seam.
    /// </summary>
    private static Image Outline(string name) => Picture(name, Art.Get("board/outline")).Colored(Palette.Gold).As(out var outline)
        .Looping(Animate(outline).Alpha((0, 0.55f), (0.5, 1, Ease.InOutSine), (1.2, 0.55f, Ease.InOutSine)));

    /// <summary>
    /// Uses the same centre as Halo, without the margin; change both together or the glow drifts
    /// off its outline.
    /// </summary>
    private static Image Outline(Bar bar) => Picture("Outline", Art.Get("board/outline")).Colored(Palette.Gold).Sized(bar.Columns * Cell, bar.Rows * Cell)
        .CenteredAt(Anchor.Center, (bar.Column + ((bar.Columns - 1) / 2f)) * Cell, -(bar.Row + ((bar.Rows - 1) / 2f)) * Cell);

    /// <summary>Its origin is the tip of the finger.</summary>
    private static SceneObject Hand() =>
        Box("Hand", Icon("Glove", "hand", HandSize).CenteredAt(Anchor.Center, 0.09f * HandSize, -0.42f * HandSize));

    /// <summary>
    /// "Tip" must stay the first child: PlaceFingertip takes child 0, cancels its 30, -10 offset at
    /// a corner and mirrors it through its scale. The tracks therefore animate the ring and the
    /// hand inside it, leaving the scale of "Tip" free.
    /// </summary>
    private static SceneObject PointingHand() => Box(
            nameof(TutorialEffect.HandEffect), Box("Tip", Ripple(FingertipRing).As(out var ring), Hand().As(out var hand))
                .CenteredAt(Anchor.Center, 30, -10))
        .OnTop()
        .Looping(Rippling(ring), Pressing(hand, "Press"));

    /// <summary>
    /// Pressed in by 0.2, released by 0.55, then held to 1, where the ripple ends too.
    /// </summary>
    private static AnimationTrack Pressing(SceneObject hand, string name) =>
        Animate(hand, name).Scale((0, 1.1f), (0.2, 0.85f, Ease.InQuad), (0.55, 1.1f, Ease.OutQuad), (1, 1.1f));

    /// <summary>
    /// The swiping glove is turned to lie off to the side of the fingertip: straight under it, it would cover the very gem that it
    /// swipes once the fingertip has moved on to the neighbouring cell.
    /// </summary>
    private static TimelineDirector SwipeHand() => Box("SwipeHand", Hand().Rotated(SwipeTurn).With(new CanvasGroup()).As(out var hand))
        .OnTop()
        .Looping(
            Pressing(hand, TutorialObjectEffect.TapTrack),
            Swiping(hand, "Left", -Vector2.UnitX),
            Swiping(hand, "Right", Vector2.UnitX),
            Swiping(hand, "Up", Vector2.UnitY),
            Swiping(hand, "Down", -Vector2.UnitY))
        .Inactive()
        .Require<TimelineDirector>();

    /// <summary>
    /// The hand fades in and settles before it moves at 0.3, travels one cell by 0.85, and fades
    /// out from 1.15. Both axes are keyed, so "Left" goes to minus one cell in X while Y stays 0.
    /// The name must equal a SwipeDirection name, since PlayHand mutes tracks by those.
    /// </summary>
    private static AnimationTrack Swiping(SceneObject hand, string name, Vector2 direction) => Animate(hand, name)
        .OffsetX((0.3, 0), (0.85, direction.X * Cell, Ease.InOutCubic))
        .OffsetY((0.3, 0), (0.85, direction.Y * Cell, Ease.InOutCubic))
        .Scale((0, 1.2f), (0.25, 1))
        .Alpha((0, 0), (0.15, 1), (1.15, 1), (1.35, 0));

    /// <summary>
    /// The arrow starts opposite to its direction and nudges 28 towards the centre and back:
    /// UpArrow rests 120 below and moves up.
    /// </summary>
    private static SceneObject Arrow(TutorialEffect effect, string icon, Vector2 direction) => Box(
            $"{effect}",
            Icon("Arrow", icon, 110).Colored(Palette.Gold)
                .CenteredAt(Anchor.Center, -direction.X * ArrowDistance, -direction.Y * ArrowDistance).As(out var arrow))
        .OnTop()
        .Looping(Animate(arrow)
            .OffsetX((0, 0), (0.4, direction.X * 28, Ease.InOutSine), (0.8, 0, Ease.InOutSine))
            .OffsetY((0, 0), (0.4, direction.Y * 28, Ease.InOutSine), (0.8, 0, Ease.InOutSine)));

    /// <summary>
    /// Stays inactive until data with a sign reaches TutorialObjectEffect.Init. The component is
    /// added last because it needs the finished label and both arrows.
    /// </summary>
    private static TutorialSignBoard Sign() => Picture("SignBoard", Art.Get("tutorial/bubble")).Sized(460, 140)
        .Containing(
            Label("Text", TextRole.Body).Colored(Palette.Night).Sized(400, 90).As(out var text),
            Icon("ArrowTop", "chevron_up", 56).Colored(Palette.Gold).CenteredAt(Anchor.Top, 0, 6).As(out var top),
            Icon("ArrowBottom", "chevron_down", 56).Colored(Palette.Gold).CenteredAt(Anchor.Bottom, 0, -2).As(out var bottom))
        .OnTop()
        .Inactive()
        .SceneObject.Add(new TutorialSignBoard { Text = text, ArrowTop = top.UiRect, ArrowBottom = bottom.UiRect });

    /// <summary>
    /// Gives the piece a canvas of its own at the pointers' sorting; rings and plain glows go
    /// without and keep their place among siblings.
    /// </summary>
    private static T OnTop<T>(this T piece)
        where T : SceneNode => piece.With(TutorialSorting.CanvasAt(TutorialSorting.Pointers));

    /// <summary>
    /// Plays on enable, so activating a marker is enough to start its animation.
    /// </summary>
    private static T Looping<T>(this T piece, params Track[] tracks)
        where T : SceneNode => piece.With(new TimelineDirector { PlayOnEnable = true, Wrap = WrapMode.Loop, Timeline = new(tracks) });

    /// <summary>
    /// Column and Row name the top left cell relative to the marked gem at 0, 0; negative values
    /// lie left of it or above.
    /// </summary>
    private readonly record struct Bar(int Column, int Row, int Columns, int Rows);
}
