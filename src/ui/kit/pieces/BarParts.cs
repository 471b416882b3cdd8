/*
 * Builds progress bars, sliders and switches from a rounded track and an inset fill, then adds the
 * component that drives them and hands it the parts it needs. Fills start empty and grow from the
 * left; the switch sets its own to full, since there the fill is the whole background of the on
 * state.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Assembles the things that run along a capsule: bars, sliders and switches.</summary>
internal static class BarParts
{
    /// <summary>
    /// The height at which a capsule's border has scale 1; a height of 32 gives 0.5.
    /// </summary>
    private const float CapsuleHeight = 64;
    private const float FillMargin = 5;
    private const float DefaultWidth = 600;
    private const float KnobSize = 76;
    private const float SwitchWidth = 176;
    private const float SwitchFadeSpeed = 4;

    public static ProgressBar Progress(string name, Tone tone, float height)
    {
        // The text takes 0.7 of the bar's height but never less than the caption size.
        var track = Track(name, height).Sized(DefaultWidth, height).Containing(
            Fill(tone, height).As(out var fill),
            Kit.Label("Label", TextRole.Value).InSize(MathF.Max(TextRole.Caption.Size, height * 0.7f)).Stretched().As(out var label));
        var bar = track.SceneObject.Add(new ProgressBar { Fill = fill.UiRect, FillImage = fill, Label = label, Interactable = false });
        return bar.Untouchable();
    }

    public static Slider Slider(string name, Tone tone)
    {
        // The track spans a line without height, so negative insets of half the bar height open it
        // around the middle. The handle's travel is inset by half the knob, 38 at each end, which
        // keeps the knob within the slider.
        var root = Kit.Blocker(name).At(Anchor.Center).Sized(DefaultWidth, Sizes.Target).Containing(
            Track("Track", Sizes.BarHeight).Spanning(Anchor.Left, Anchor.Right, new Insets(0, -Sizes.BarHeight / 2))
                .Containing(Fill(tone, Sizes.BarHeight).As(out var fill)),
            Kit.Box("Travel", Kit.Icon("Handle", "ball", KnobSize).As(out var handle)).Stretched(new Insets(KnobSize / 2, 0)));
        return root.SceneObject.Add(new Slider { Fill = fill.UiRect, Handle = handle.UiRect });
    }

    public static ToggleController Switch(string name, BoolVariable isOn)
    {
        // How far the knob's centre lies from the middle at either end, so that its edge just
        // meets the track's. Each text sits on the side that the knob leaves free in that state,
        // and the empty OffPlace marks the knob's place when off.
        const float travel = (SwitchWidth - Sizes.Target) / 2;
        var button = Kit.Pressable(Track(name, Sizes.Target).Sized(SwitchWidth, Sizes.Target).Containing(
            Fill(Tone.Green, Sizes.Target).Named("On").With(new CanvasGroup()).Also(fill => fill.FillAmount = 1).As(out var ground),
            Kit.Label("OnText", TextRole.Tag, "On").CenteredAt(Anchor.Center, -travel + 4).With(new CanvasGroup()).As(out var on),
            Kit.Label("OffText", TextRole.Tag, "Off").CenteredAt(Anchor.Center, travel - 4).With(new CanvasGroup()).As(out var off),
            Kit.Box("OffPlace").CenteredAt(Anchor.Center, -travel).As(out var offPlace),
            Kit.Icon("Knob", "ball", Sizes.Target).CenteredAt(Anchor.Center, travel).As(out var knob)));
        var controller = button.SceneObject.Add(new ToggleController
        {
            OnBackground = ground.SceneObject,
            HandleTransform = knob.UiRect,
            OffHandleRect = offPlace.UiRect,
            OnIcon = on.SceneObject,
            OffIcon = off.SceneObject,
            Speed = SwitchFadeSpeed,
            VarIsOn = isOn,
        });
        return controller.Wiring(button, controller.Switching);
    }

    /// <summary>Keeps the ends of a capsule round at the given height.</summary>
    public static T RoundedFor<T>(this T capsule, float height) where T : Image =>
        capsule.Also(image => image.BorderScale = height / CapsuleHeight);

    private static Image Track(string name, float height) => Kit.Picture(name, Surface.Pill.Sprite).RoundedFor(height);

    /// <summary>
    /// Rounded for the height left between the margins: a track 64 high leaves 54.
    /// </summary>
    private static Image Fill(Tone tone, float trackHeight) =>
        Kit.Picture("Fill", Art.Skin("fill", tone)).RoundedFor(trackHeight - (2 * FillMargin)).Stretched(FillMargin)
            .Also(fill => (fill.FillMode, fill.FillAmount) = (FillMode.FromLeft, 0));
}
