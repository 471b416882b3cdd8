/*
 * Builds the wheel's fixed layers and a slice to copy, and joins them to SetupWheelChanceConcept3.
 * The Slices box starts empty: SetupWheel puts copies of the slice into it as multipliers need
 * them.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 3's chance wheel: slices in a golden rim, under a pointer.</summary>
internal static class WheelTemplate
{
    private const float Diameter = 420;

    /// <summary>
    /// The discs share one centre and differ in size, so the gold rim shows only where it reaches
    /// beyond the ink ground.
    /// </summary>
    public static SetupWheelChanceConcept3 Build() => Box(
            "Wheel",
            Glow("Glow", Palette.Gold, Diameter * 1.6f).At(Anchor.Center),
            Disc("Rim", Diameter + Gap.Large).Colored(Palette.Gold),
            Disc("Ground", Diameter + Gap.Small).Colored(Palette.Ink),
            Box("Slices").Sized(Diameter).At(Anchor.Center).As(out var slices),
            Icon("Hub", "ball", Sizes.IconButton).At(Anchor.Center),
            Icon("Pointer", "downgrade", Sizes.Target).CenteredAt(Anchor.Top, 0, Gap.Small))
        .Sized(Diameter).Unseen().Add(new SetupWheelChanceConcept3 { BaseImageCircle = Slice(), RootOfWheel = slices.Transform });

    private static ObjectPartOfWheelConcept3 Slice()
    {
        // Radial filling lets FillAmount cut the disc to a slice. The prize sits at the top of an
        // arm stretched over the disc, so turning the arm carries the prize round: a middle of
        // 0.25 turns it by -90 degrees.
        var disc = Disc("Slice", Diameter).Also(image => image.FillMode = FillMode.Radial).Containing(
            Box("Arm", Label("Prize", TextRole.Value).At(Anchor.Top, 0, -Gap.Large).As(out var prize)).Stretched().As(out var arm));
        return disc.SceneObject.Add(
            new ObjectPartOfWheelConcept3 { ImageCirlce = disc, TextPrize = prize, TextRectTransform = arm.UiRect });
    }

    private static Image Disc(string name, float size) => Icon(name, Art.Effect("disc"), size).At(Anchor.Center);
}
