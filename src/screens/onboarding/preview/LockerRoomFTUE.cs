/*
 * Starts the first run once its dependencies are ready, by opening the name popup on the canvas
 * held in VarRootCanvasFTUE. That variable must be filled by then.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Opens the first-run locker room by asking for the player's name.</summary>
public sealed class LockerRoomFTUE : QuorBehaviour
{
    public required TransformVariable VarRootCanvasFTUE { get; init; }

    public Task OpenChangeNameAsync() => CommonSceneAndTemplateRef.ChangeNamePopup.OpenAsync<ChangeNamePopup>(VarRootCanvasFTUE.Value);

    public Task OpenUIWelcomeAsync() => CommonSceneAndTemplateRef.WelcomePopup.OpenAsync<WelcomePopup>(VarRootCanvasFTUE.Value);

    protected override void OnDependenciesReady()
    {
        // Not awaited, so the tutorial's data is updated without waiting for the popup.
        OpenChangeNameAsync().Forget();
        TutorialManager.Instance.UpdateData();
    }
}
