using System.Collections;
using System.Numerics;
using System.Reflection;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Shows popups from its pool, or makes them from the template that the table of template names gives for their id.</summary>
public class GameScreenManager : Behaviour, IGameScreenManager
{
    private Stack<UIModal> _currentPopupViews = [];
    private Dictionary<string, UIModal> _poolPopupViews = [];
    private IScreenData? _popupData;

    /// <summary>Where the popup being shown goes: the root that its show named, or the root canvas.</summary>
    private SceneObject? _root;

    private ModalOpeningSignal _modalOpeningSignal = ServiceLocator.Get<ModalOpeningSignal>();
    private ModalClosingSignal _modalClosingSignal = ServiceLocator.Get<ModalClosingSignal>();

    public UIModal? CurrentModal { get => field.IsAlive() ? field : null; private set; }

    public Stack<UIModal> CurrentOpeningModals { get; set; } = [];

    /// <summary>The popups' root as it stood when the manager started.</summary>
    public SceneObject? Root { get; private set; }

    /// <summary>The content manager held from the start, which makes the popups that are not yet pooled.</summary>
    protected IAddressableManager? BundleManager { get; private set; }

    public bool IsLoading { get; private set; }

    public void Init()
    {
    }

    /// <summary>Shows nothing: a popup is shown with the data that it is to show.</summary>
    public void Show<T>() where T : UIModal
    {
    }

    /// <summary>The popup's id comes from its <see cref="UIModalAttribute"/>; without one the showing fails.</summary>
    public void Show<T>(IScreenData? data, Action<T?>? onPopupLoaded = null, bool keepOldModal = false, SceneObject? root = null)
        where T : UIModal => StartRoutine(ShowPopup(ModalIdOf<T>, data, onPopupLoaded, keepOldModal, root));

    public void Show<T>(
        string? modalId, IScreenData? data, Action<T?>? onPopupLoaded = null, bool keepOldModal = false, SceneObject? root = null)
        where T : UIModal => StartRoutine(ShowPopup(() => modalId ?? "", data, onPopupLoaded, keepOldModal, root));

    public void AddBasePopupView(UIModal modal) => _poolPopupViews[modal.GetType().Name] = modal;

    public void CloseCurrentModal() => StartRoutine(CloseCurrentPopup());

    public void CloseAllPopup()
    {
        CurrentModal = null;
        while (_currentPopupViews.TryPop(out var popup))
        {
            if (popup.IsAlive())
            {
                popup.Close();
            }
        }
    }

    public void RemovePopup(UIModal modal) => RemovePopup(modal.GetType());

    public void RemovePopup<T>() where T : UIModal => RemovePopup(typeof(T));

    /// <summary>The entry as it stands, also one whose popup has been destroyed since.</summary>
    public UIModal GetPopupInPool<T>() where T : UIModal =>
        _poolPopupViews.GetValueOrDefault(typeof(T).Name) ?? throw new KeyNotFoundException($"Unable to find popup type  {typeof(T).Name}");

    protected override void OnStart() => StartRoutine(StartUp());

    private static string ModalIdOf<T>() =>
        typeof(T).GetCustomAttribute<UIModalAttribute>()?.ModalId
        ?? throw new InvalidOperationException("Need to implement UIModalAttribute class");

    private static string? TemplateKeyOf(string modalId)
    {
        Log.Info($"Modal data {modalId}");
        var entry = ServiceLocator.Get<TemplateNameCollection>().GetTemplateById(modalId);
        if (entry is null)
        {
            Log.Error("Modal data is null");
        }

        return entry?.Template;
    }

    /// <summary>
    /// Ready at the end of its first frame, with a new empty stack and pool: a popup that pooled itself before then is made anew
    /// at its next show.
    /// </summary>
    private IEnumerator StartUp()
    {
        ServiceLocator.Set<ModalOpeningSignal>();
        ServiceLocator.Set<ModalClosingSignal>();
        ServiceLocator.Set<IGameScreenManager>(this);
        Scenes.KeepAcrossLoads(this);
        yield return Routine.EndOfFrame;

        Root = _root;
        (_currentPopupViews, _poolPopupViews) = ([], []);
        (_modalOpeningSignal, _modalClosingSignal) = (ServiceLocator.Get<ModalOpeningSignal>(), ServiceLocator.Get<ModalClosingSignal>());
        BundleManager = ServiceLocator.Get<IAddressableManager>();
    }

    private T? Pooled<T>() where T : UIModal =>
        _poolPopupViews.GetValueOrDefault(typeof(T).Name) is T { IsDestroyed: false } popup ? popup : null;

    private void RemovePopup(Type kind)
    {
        if (_poolPopupViews.Remove(kind.Name))
        {
            Log.Info("<color=red>Remove Popup</color>");
        }
    }

    /// <summary>
    /// A popup whose template has no entry in the table of template names is not shown, and nobody is answered. One whose template
    /// cannot be made is answered with none.
    /// </summary>
    private IEnumerator ShowPopup<T>(
        Func<string> modalId, IScreenData? data, Action<T?>? onPopupLoaded, bool keepOldModal, SceneObject? root)
        where T : UIModal
    {
        Log.Info($"show popup {typeof(T)}");
        if (!keepOldModal)
        {
            yield return CloseCurrentPopup();
            yield return Routine.EndOfFrame;
        }

        if (CurrentModal is { IsOpening: true })
        {
            yield return Wait.Until(() => CurrentModal is null or { IsOpened: true });
        }

        yield return Routine.EndOfFrame;

        var showRoot = _root = root.IsAlive() ? root : RootUICanvas.Instance?.SceneObject;
        Log.Info($"Current popupData {_popupData}, set to {data}");
        _popupData = data;
        var popup = Pooled<T>();
        if (popup is null)
        {
            // Set from the miss on: a show that finds no template entry, or no attribute naming one, leaves it set.
            IsLoading = true;
            if (TemplateKeyOf(modalId()) is not { } key)
            {
                yield break;
            }

            var load = (BundleManager ?? ServiceLocator.Get<IAddressableManager>()).LoadAssetAsync<SceneObject>(key);
            yield return Wait.Until(() => load.IsDone);
            IsLoading = false;
            load.Release();

            // The root and the data are set again as the popup is completed: another show may have set its own while this popup
            // was being made.
            (_root, _popupData) = (showRoot, data);
            popup = load.Result?.Get<T>()?.Instantiate(_root.IsAlive() ? _root.Transform : null);
            if (popup is null)
            {
                Log.Error("The popup isn't existing");
            }
        }

        if (popup is not null)
        {
            Present(popup);
        }

        onPopupLoaded?.Invoke(popup);
    }

    private void Present(UIModal popup)
    {
        AddBasePopupView(popup);
        if (_root.IsAlive())
        {
            popup.Transform.SetParent(_root.Transform);
        }

        popup.Transform.LocalScale = Vector3.One;
        popup.Transform.LocalPosition = default;
        popup.Transform.SetAsLastSibling();
        CurrentModal = popup;
        popup.Open();
        popup.Populate(_popupData);
        _modalOpeningSignal.Dispatch(popup);
        _currentPopupViews.Push(popup);
    }

    private IEnumerator CloseCurrentPopup()
    {
        if (CurrentModal is not { } closing)
        {
            yield break;
        }

        _currentPopupViews.TryPop(out _);
        CurrentModal = _currentPopupViews.TryPeek(out var below) && below != closing ? below : null;
        Log.Info($"Closing {closing.GetType().Name}");
        _modalClosingSignal.Dispatch(CurrentModal);
        closing.Close();

        while (!closing.IsClosed)
        {
            yield return null;
        }
    }
}
