/*
 * Builds the placeholder page from a decorated building site and a notice window, offset to
 * opposite sides of the centre. Being full screen, the modal gets no blurred still from
 * UIModalHostAggregator.
 */
using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.UI;

/// <summary>A ballpark behind traffic cones. It keeps clear of the home screen's bars.</summary>
public static class ComingSoonTemplate
{
    /// <summary>
    /// The asset key, the root's name and the view ID all come from the class name, so renaming the
    /// class changes the three together.
    /// </summary>
    [Asset(nameof(CommingSoonScreenUIModal))]
    public static SceneObject Build() => Page.Create(
            nameof(CommingSoonScreenUIModal),
            BuildingSite().CenteredAt(Anchor.Center, 0, 240),
            Column(
                    "Notice",
                    Gap.Medium,
                    Popup.Title("Coming soon"),
                    Label("Message", TextRole.Body, "The grounds crew is still working on this part of the park.").FillingWidth())
                .On(Surface.Window).Padded(Surface.Window.Padding with { Top = 104 }).Wide(840).CenteredAt(Anchor.Center, 0, -300))
        .With(new CommingSoonScreenUIModal { ViewID = nameof(CommingSoonScreenUIModal), IsFullScreen = true });

    /// <summary>
    /// The cones are siblings of the stadium, so they stand still while it bobs.
    /// </summary>
    private static SceneObject BuildingSite() => Box(
        "BuildingSite",
        Sunburst("Rays", Tone.Blue.Light.WithAlpha(0.3f), 1100),
        Glow("Glow", Tone.Blue.Body.WithAlpha(0.6f), 900),
        Icon("Stadium", "stadium", 520).Bobbing(),
        Icon("LeftCone", "cone", 200).CenteredAt(Anchor.Center, -290, -190),
        Icon("RightCone", "cone", 200).CenteredAt(Anchor.Center, 290, -190));
}
