/*
 * Lays out the name popup: a picture, a question, the text field and OK. ChangeNamePopup gets the
 * field itself, not its text, so each press of OK reads what is in it at that moment.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The manager signs on.</summary>
internal static class ChangeNameTemplate
{
    /// <summary>
    /// Given to the text field as its limit. ChangeNamePopup itself checks only that the name isn't
    /// empty before sending it.
    /// </summary>
    private const int LongestName = 16;

    [Asset(nameof(CommonSceneAndTemplateRef.ChangeNamePopup))]
    public static SceneObject Build() => Popup.Create(
            nameof(ChangeNamePopup),
            Popup.Title("Your name"),
            Box(
                    "Picture",
                    Sunburst("Rays", Tone.Blue.Light.WithAlpha(0.35f), 380),
                    Icon("Jersey", "jersey", 230),
                    Icon("Pencil", "pencil", 120).CenteredAt(Anchor.BottomRight, 0, 60).Bobbing())
                .Sized(260),
            Label("Message", TextRole.Body, "Every great club has a great manager.\nWhat shall we call you?").FillingWidth(),
            TextField("Name", "Enter your name", LongestName).As(out var input),
            Button("Ok", "OK", Tone.Green).As(out var ok))
        .With(new ChangeNamePopup { ViewID = nameof(ChangeNamePopup), InputField = input }.As(out var popup))
        .Wiring(ok, popup.SetUserName);
}
