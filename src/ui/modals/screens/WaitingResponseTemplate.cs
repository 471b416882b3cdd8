/*
 * Builds the waiting popup as a fixed-size plate with a glow, a moving ball and a caption. Blur is
 * switched off, so UIModalHostAggregator puts no still behind it.
 */
using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.UI;

/// <summary>A spinning ball over the dimmed screen.</summary>
public static class WaitingResponseTemplate
{
    /// <summary>
    /// The ball spins inside a box that bobs, which keeps each motion on its own object.
    /// </summary>
    [Asset(nameof(UIWaitingResponse))]
    public static SceneObject Build() => Popup.Bare(
            nameof(UIWaitingResponse),
            Panel(
                    "Plate",
                    Surface.Window,
                    Glow("Glow", Tone.Blue.Light.WithAlpha(0.5f), 360).CenteredAt(Anchor.Center, 0, 50),
                    Box("Hop", Icon("Ball", "ball", 180).Spinning()).CenteredAt(Anchor.Center, 0, 50).Bobbing(height: 18, period: 0.8f),
                    Label("Caption", TextRole.Heading, "Please wait").CenteredAt(Anchor.Center, 0, -120))
                .Sized(460, 440))
        .With(new UIWaitingResponse { ViewID = nameof(UIWaitingResponse), IsEnableBlur = false });
}
