/*
 * Builds the settings popup and joins it to its UISettingPopup. The out variables catch labels and
 * buttons while the tree is being built: the two value labels go into the popup behaviour, which
 * fills them once its dependencies are ready, and the four buttons are wired to its click
 * handlers.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The settings popup.</summary>
internal static class SettingsTemplate
{
    [Asset(nameof(CommonSceneAndTemplateRef.SettingPopup))]
    public static SceneObject Build() => Popup.Create(
            "SettingPopup",
            Popup.Title("Settings"),
            Popup.Close().As(out var close),
            Fact("player", "Player ID", out var userId),
            Fact("info", "Version", out var version),
            Button("Terms", "Terms of Service", Tone.Blue).Wide(640).As(out var terms),
            Button("Privacy", "Privacy Policy", Tone.Blue).Wide(640).As(out var privacy),
            Button("Feedback", "Feedback", Tone.Green, "mail").Wide(640).As(out var feedback))
        .With(new UISettingPopup { TxtUserID = userId, TxtVersion = version }.As(out var popup))
        .Wiring(close, popup.OnClickCloseBtn)
        .Wiring(terms, popup.OnClickTeamServiceBtn)
        .Wiring(privacy, popup.OnClickPrivacyPolicyBtn)
        .Wiring(feedback, popup.OnClickFeedbackBtn);

    /// <summary>
    /// The label handed out through value has no text yet; UISettingPopup.UpdateUIInfo writes it
    /// later.
    /// </summary>
    private static StackLayout Fact(string icon, string caption, out Label value) => Row(
            caption,
            Gap.Small,
            Icon("Icon", icon),
            Label("Caption", TextRole.Body, caption),
            Spacer(),
            Label("Value", TextRole.Number).As(out value))
        .On(Surface.Well).FillingWidth();
}
