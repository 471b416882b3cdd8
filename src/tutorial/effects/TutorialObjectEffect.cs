using System.Numerics;
using QuorVale.Game.Cinematics;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Tutorial;

/// <summary>Decorates the object that it is a child of: with a glow, a hand, an arrow, an outline or a sign, or by blocking it.</summary>
public sealed class TutorialObjectEffect : Behaviour
{
    public const string TapTrack = "Tap";

    private const float AroundGlowMargin = 50;

    /// <summary>How far inside the corner that it is pinned to the pointing hand's fingertip rests, where a tap reaches the target.</summary>
    private const float FingertipInset = 14;
    private static readonly Vector2 OvalGlowMargin = new(30, 10);

    /// <summary>The marks that an undoing puts away; the outlines and arrows go only with the effect.</summary>
    private static readonly TutorialEffect[] Glows =
    [
        TutorialEffect.RingGlowS, TutorialEffect.RingGlowM, TutorialEffect.RingGlowL, TutorialEffect.AroundGlow, TutorialEffect.OvalGlow,
        TutorialEffect.HandEffect,
    ];

    private TutorialEffect _curStartValue;
    private ClickTrigger? _trigger;

    /// <summary>Holds one inactive child for each effect that has a picture, named after the effect.</summary>
    public required Transform Markers { get; init; }

    /// <summary>Pulses a glow around the board shapes' outlines while it plays.</summary>
    public required TimelineDirector GlowVFX { get; init; }

    /// <summary>The hand that shows a swipe or a tap: a track for each direction, and one for the tap.</summary>
    public required TimelineDirector HandVFX { get; init; }

    public required TutorialSignBoard SignBoard { get; init; }

    public TutorialObjectState CurStartState { get; private set; }

    /// <param name="target">The parent of this effect.</param>
    /// <param name="data">The effect and its place on the target.</param>
    /// <param name="root">Takes the tap and the sign board in the target's place.</param>
    public void SetHighlightEffect(SceneObject target, TutorialObjectData data, SceneObject? root = null)
    {
        Init(root ?? target, data);
        if (Markers.Find($"{data.StartValue}") is UiRect marker)
        {
            if (HasShapeGlow(data.StartValue))
            {
                GlowVFX.SetActive(true);
            }

            marker.SetActive(true);
            FitGlow(marker, target);
            BringForward();
            PlaceFingertip(marker, target, data.Anchor);
        }

        Attach(target, data, root);
    }

    public void SetBlockEffect(SceneObject target, TutorialObjectData data)
    {
        Init(target, data);
        SetBlockObject(target, true);
        if (data.StartValue == TutorialEffect.Greyscale)
        {
            target.GetAllInChildren<Image>().ForEach(image => image.GetOrAdd<ImageChangeGrayScale2>().EnableGrayScale());
            target.GetAllInChildren<Label>().ForEach(label => label.GetOrAdd<TextChangeGrayScale>().EnableGrayScale());
        }

        if (data.ActiveState == TutorialObjectState.ShowMessage)
        {
            _trigger = target.Add(new ClickTrigger());
        }
    }

    /// <param name="target">The parent of this effect.</param>
    /// <param name="data">The hand's place on the target.</param>
    /// <param name="type">"T" for a tap, or the first letter of a swipe's direction.</param>
    /// <remarks>
    /// The tap's track is switched on for a tap and never off: where a swipe plays with it, the swipe, later on the timeline, sets
    /// the hand's scale over the press's.
    /// </remarks>
    public void SetHandSwapVfx(SceneObject target, TutorialObjectData data, string type)
    {
        Init(target, data);
        if (type == TapTrack[..1])
        {
            HandVFX.MuteTrack(TapTrack, false);
        }

        PlayHand(track => track[..1] == type);
        Attach(target, data, root: null);
    }

    public void SetHandVfxForHint(EngineBoardExtension.SwipeDirection direction) => PlayHand(track => track == $"{direction}");

    /// <summary>Switches every button of the target off, or on again, whatever each was before.</summary>
    public static void SetBlockObject(SceneObject target, bool value) =>
        target.GetAllInChildren<Button>().ForEach(button => button.Enabled = !value);

    /// <summary>What a tap on a highlighted object does: the highlight goes, and this effect with it.</summary>
    public void SetNormalEffect(SceneObject target)
    {
        if (CurStartState != TutorialObjectState.None && target.IsAlive())
        {
            UnsetEffect(target, isDestroy: true);
        }
    }

    /// <summary>
    /// Takes the marks off the target. The swipe hand stops on its first frame and stays, like the outlines and the arrows, until the
    /// effect itself goes.
    /// </summary>
    public void UnsetEffect(SceneObject target, bool isDestroy)
    {
        if (HandVFX.SceneObject.ActiveSelf)
        {
            HandVFX.Stop();
            HandVFX.Time = 0;
            HandVFX.Evaluate();
        }

        if (CurStartState == TutorialObjectState.Block && target.IsAlive())
        {
            SetBlockObject(target, false);
        }

        if (_curStartValue == TutorialEffect.Greyscale)
        {
            target.GetAllInChildren<ChangeGrayScaleBase>(includeInactive: true).ForEach(grey => grey.DisableGrayScale());
        }

        Interlocked.Exchange(ref _trigger, null)?.DestroyNow();

        Array.ForEach(Glows, glow => Markers.Find($"{glow}")?.SetActive(false));
        SignBoard.SetActive(false);
        (CurStartState, _curStartValue) = (TutorialObjectState.None, TutorialEffect.None);
        if (isDestroy)
        {
            // At once, because an object can carry several effects and the next one to undo must not be this one again.
            SceneObject.DestroyNow();
        }
    }

    /// <summary>Every board shape glows but <see cref="TutorialEffect.LShape_3"/>, which shows its outline alone.</summary>
    private static bool HasShapeGlow(TutorialEffect effect) => effect is TutorialEffect.Gem2_1 or TutorialEffect.Gem2_2
        or TutorialEffect.DotVfx or TutorialEffect.LShape_1 or TutorialEffect.LShape_2 or TutorialEffect.LShape_4 or TutorialEffect.LShape_5
        or TutorialEffect.LShape_6 or TutorialEffect.TShape_1 or TutorialEffect.LineShape_1 or TutorialEffect.LineShape_2
        or TutorialEffect.DiscoShape_1 or TutorialEffect.DiscoShape_2 or TutorialEffect.DiscoShape_3;

    private static Vector2 CornerOf(TutorialEffectAnchor anchor) => anchor switch
    {
        TutorialEffectAnchor.TopRight => Anchor.TopRight,
        TutorialEffectAnchor.TopLeft => Anchor.TopLeft,
        TutorialEffectAnchor.BottomRight => Anchor.BottomRight,
        TutorialEffectAnchor.BottomLeft => Anchor.BottomLeft,
        _ => Anchor.Center,
    };

    private void Init(SceneObject subject, TutorialObjectData data)
    {
        (CurStartState, _curStartValue) = (data.StartState, data.StartValue);
        if (data.SignBoardData is { } sign)
        {
            SignBoard.Show(sign, subject.UiRect);
        }
    }

    private void FitGlow(UiRect marker, SceneObject target)
    {
        if (_curStartValue is TutorialEffect.AroundGlow or TutorialEffect.OvalGlow)
        {
            var size = target.UiRect.Size;
            marker.Size = _curStartValue == TutorialEffect.OvalGlow
                ? size + OvalGlowMargin
                : new Vector2(MathF.Max(size.X, size.Y) + AroundGlowMargin);
            Transform.SetAsFirstSibling();
        }
    }

    /// <summary>The hand, the outlines and the arrows are drawn in front of the target's other children; a ring keeps its place.</summary>
    private void BringForward()
    {
        if (_curStartValue is not (TutorialEffect.RingGlowS or TutorialEffect.RingGlowM or TutorialEffect.RingGlowL
            or TutorialEffect.AroundGlow or TutorialEffect.OvalGlow))
        {
            Transform.SetAsLastSibling();
        }
    }

    /// <summary>
    /// Pinned to a corner, the fingertip would rest on the corner's very edge, or beyond it, where a tap misses the target: it rests
    /// just inside, and the hand turns to lie outside the corner, off the target's words. In the middle it stays where the hand has it.
    /// </summary>
    private void PlaceFingertip(UiRect marker, SceneObject target, TutorialEffectAnchor anchor)
    {
        if (_curStartValue != TutorialEffect.HandEffect || marker.Transform.GetChild(0) is not UiRect tip)
        {
            return;
        }

        var outward = (CornerOf(anchor) - new Vector2(0.5f)) * 2;
        var inset = Vector2.Min(new Vector2(FingertipInset), target.UiRect.Size / 2);
        marker.AnchoredPosition = outward == Vector2.Zero ? Vector2.Zero : (-outward * inset) - tip.AnchoredPosition;
        tip.LocalScale = new Vector3(outward.X < 0 ? -1 : 1, outward.Y > 0 ? -1 : 1, 1);
    }

    private void Attach(SceneObject target, TutorialObjectData data, SceneObject? root)
    {
        UiRect.At(CornerOf(data.Anchor), 0, 0);
        if (data.ActiveState == TutorialObjectState.Normal)
        {
            _trigger = (root ?? target).Add(new ClickTrigger { Clicked = () => SetNormalEffect(target) });
        }
    }

    /// <summary>Plays the hand with the one direction wanted, or none; the tap's track is left as it is.</summary>
    private void PlayHand(Func<string, bool> isWanted)
    {
        foreach (var track in Enum.GetNames<EngineBoardExtension.SwipeDirection>())
        {
            HandVFX.MuteTrack(track, !isWanted(track));
        }

        HandVFX.SetActive(true);
        HandVFX.Restart();
    }

    private sealed class ClickTrigger : Behaviour, IClickListener
    {
        private readonly int _bornInFrame = Clock.FrameCount;

        public Action? Clicked { get; init; }

        public void OnClick(PointerEvent pointer)
        {
            // Our platform layer: the pointer router hands a click on to components added while it delivers that click, where the
            // platform that the tutorial assumes hands it only to those there before. This makes the trigger behave as that platform:
            // put up by the very tap that moved the tutorial on, it would take the next sub-action's mark straight down.
            if (Clock.FrameCount > _bornInFrame)
            {
                Clicked?.Invoke();
            }
        }
    }
}
