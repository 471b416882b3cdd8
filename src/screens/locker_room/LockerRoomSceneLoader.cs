using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>
/// Opens the locker room over home and closes it again, behind a fade that also keeps the pointer out. Home's cameras and canvases
/// need not be switched off here: the locker room's scene carries a cover that switches them off while it is loaded and on again
/// when it goes, and a canvas that is off takes no pointer, so nothing of home shows or answers through it.
/// </summary>
public sealed class LockerRoomSceneLoader : QuorBehaviour
{
    private const float SettleSeconds = 0.5f;

    /// <summary>
    /// An opening or closing refuses another until it has ended. Let through, a second opening asked for while the first loads (two
    /// taps landing in one frame, before the fade takes the pointer) would load the room twice, and a close during the opening would
    /// unload a scene that is still coming.
    /// </summary>
    private bool _isChanging;

    public required CanvasGroup MainCanvasGroup { get; init; }

    public float FadeBackgroundDuration { get; init; } = 0.2f;

    public string? GetLockerRoomSelectedBaseballerIDVar { get; private set; }

    /// <summary>Whom the locker room was last opened for, for screens outside home that stand for him too.</summary>
    public static StringVariable SelectedBaseballerID => Assets.Shared("LockerRoom/SelectedBaseballerID", () => new StringVariable());

    private static bool IsShown => Scenes.Find(CommonSceneAndTemplateRef.LockerRoomScene) is not null;

    /// <summary>Without an id, it shows whom it showed last.</summary>
    public void LoadLockerRoomScene(string? baseballerID)
    {
        if (!_isChanging && !IsShown)
        {
            GetLockerRoomSelectedBaseballerIDVar = baseballerID ?? GetLockerRoomSelectedBaseballerIDVar;
            SelectedBaseballerID.Value = GetLockerRoomSelectedBaseballerIDVar;
            BehindFade(Load, onComplete: null).Forget();
        }
    }

    public void UnLoadLockerRoom(Action? onComplete = null)
    {
        if (!_isChanging && IsShown)
        {
            BehindFade(() => GameAssets.UnLoadSceneAsync(CommonSceneAndTemplateRef.LockerRoomSceneRef), onComplete).Forget();
        }
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    private static async Task Load()
    {
        Scenes.SetActive(await GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.LockerRoomSceneRef, SceneLoadMode.Additive));
        await Wait.Seconds(SettleSeconds);
    }

    private async Task BehindFade(Func<Task> change, Action? onComplete)
    {
        _isChanging = true;
        MainCanvasGroup.Alpha = 0;
        MainCanvasGroup.SetActive(true);
        try
        {
            await MainCanvasGroup.FadeTo(1, FadeBackgroundDuration);
            await change();
        }
        finally
        {
            await MainCanvasGroup.FadeTo(0, FadeBackgroundDuration);
            MainCanvasGroup.SetActive(false);
            _isChanging = false;
        }

        onComplete?.Invoke();
    }
}
