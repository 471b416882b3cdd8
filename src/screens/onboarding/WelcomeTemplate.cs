/*
 * Lays out the welcome popup: a row of pictures from gem to hit to trophy, a message, the Play
 * button and two links. The links are wired here to the popup's methods. Play is only handed over
 * as ButtonOk, because WelcomePopup adds and removes that listener itself; wiring it here too
 * would give it a second handler.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The first thing that a new player can press.</summary>
internal static class WelcomeTemplate
{
    /// <summary>
    /// The layout is evaluated before With, so the buttons it puts out are set by the time they are
    /// used.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.WelcomePopup))]
    public static SceneObject Build() => Popup.Create(
            nameof(WelcomePopup),
            Popup.Title("Welcome!"),
            Row(
                Gap.Small,
                Icon("Gem", Art.Gem("RED"), 150),
                Icon("Arrow", "arrow_right"),
                Icon("Hit", "hit", 190),
                Icon("Arrow", "arrow_right"),
                Icon("Trophy", "trophy", 170)),
            Label("Message", TextRole.Body, "Every pitch is decided on the gem board.\nMatch gems, swing big, and win it all!")
                .FillingWidth(),
            Button("Play", "Play", Tone.Green).Large().As(out var play),
            Label("SmallPrint", TextRole.Caption, "By playing you accept our").FillingWidth(),
            Row(
                Gap.Medium,
                Button("Terms", "Terms of Service", Tone.Navy).Small(400).As(out var terms),
                Button("Privacy", "Privacy Policy", Tone.Navy).Small(400).As(out var privacy)))
        .With(new WelcomePopup { ViewID = nameof(WelcomePopup), ButtonOk = play }.As(out var popup))
        .Wiring(terms, popup.OnTCClick)
        .Wiring(privacy, popup.OnPPClick);
}
