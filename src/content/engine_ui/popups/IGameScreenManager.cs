using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Keeps the stack of open popups, and one instance of each kind for reuse.</summary>
public interface IGameScreenManager
{
    UIModal? CurrentModal { get; }

    /// <summary>For the host's own bookkeeping.</summary>
    Stack<UIModal> CurrentOpeningModals { get; set; }

    void Init();

    /// <summary>The callback is given null when the popup cannot be made.</summary>
    void Show<T>(IScreenData? data = null, Action<T?>? onPopupLoaded = null, bool keepOldModal = false, SceneObject? root = null)
        where T : UIModal;

    void AddBasePopupView(UIModal modal);

    void CloseCurrentModal();

    void CloseAllPopup();

    /// <summary>Takes its kind out of the pool, without closing or destroying anything.</summary>
    void RemovePopup(UIModal modal);

    UIModal GetPopupInPool<T>() where T : UIModal;

    void RemovePopup<T>() where T : UIModal;
}
