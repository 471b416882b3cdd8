/*
 * Builds the retry and update popups on one layout. Notice creates the controls and returns the
 * title, message and button as out parameters, and each factory hands them to the behaviour that
 * runs its popup. The Asset attributes give the factories the keys that
 * CommonSceneAndTemplateRef's references use.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The two popups that stop the game until the player does something about it.</summary>
internal static class NoticeTemplate
{
    [Asset(nameof(CommonSceneAndTemplateRef.RetryPopup))]
    public static SceneObject Retry() => Notice(
            "RetryPopup", "Rain Delay", "offline", "The game could not reach its server.\nCheck your connection and try again.", "Retry",
            out var title, out var content, out var button)
        .With(new UIReloadScene { TextTitle = title, TextContent = content, BtnReload = button });

    [Asset(nameof(CommonSceneAndTemplateRef.UpdatePopup))]
    public static SceneObject Update() => Notice(
            "UpdatePopup", "New Season", "gift", "A new version of the game is ready.\nUpdate to keep playing.", "Update",
            out var title, out var content, out var button)
        .With(new UIUpdatePopup { TextTitle = title, TextContent = content, BtnReload = button });

    private static SceneObject Notice(
        string name, string heading, string icon, string message, string action, out Label title, out Label content, out Button button)
    {
        // Kept in a variable because it is needed twice: its label is returned as the title, and
        // the ribbon itself goes into the popup.
        var ribbon = Popup.Title(heading);
        (title, content, button) =
            (ribbon.Label, Label("Message", TextRole.Body, message).FillingWidth(), Button(action, action, Tone.Green));
        // These are the same objects that the caller receives, so a text set later through them
        // shows in the popup.
        return Popup.Create(name, ribbon, Icon("Picture", icon, 200), content, button);
    }
}
