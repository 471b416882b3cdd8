using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The one stack of open modals. It outlives scenes, so it forgets whatever a scene load has destroyed.</summary>
public static class UIModalHostManager
{
    private static readonly List<UIModal> Entries = [];

    private static LazyDataInlet<UIModalStateData> _stateData = new();

    static UIModalHostManager()
    {
        Diagnostics.AddProbe(() =>
            TopModal is null ? [] : [$"Open modals: {string.Join(", ", UIModalStack.Select(modal => modal.Name))}."]);
        ProcessState.OnReset(() =>
        {
            Entries.Clear();
            (_stateData, ScreenChange, ScreenIDChange) = (new(), new(), new());
        });
    }

    /// <summary>The open modals; the last one is on top.</summary>
    public static IReadOnlyList<UIModal> UIModalStack
    {
        get
        {
            // Our scene changes do not close every modal first, so the modals that a scene load destroys are dropped here. Kept,
            // the stack would grow without bound over a long session, and a list asked for after a match would never appear,
            // behind the match's dead screens.
            Entries.RemoveAll(static modal => modal.IsDestroyed);
            return Entries;
        }
    }

    public static UIModal? TopModal => UIModalStack is [.., var top] ? top : null;

    /// <summary>Announces the screen that has become current.</summary>
    public static Signal<UIModal> ScreenChange { get; private set; } = new();

    /// <summary>Announces the <see cref="UIModal.ViewID"/> of the screen that has become current.</summary>
    public static Signal<string> ScreenIDChange { get; private set; } = new();

    public static Signal<UIModal> OnCurrentScreenChange => ScreenChange;

    public static Signal<string> OnCurrentScreenIDChange => ScreenIDChange;

    /// <summary>Gives the modal once its intro is over, also when it was closed or destroyed meanwhile; null when there is none.</summary>
    public static async Task<T?> OpenAsync<T>(UIModalHostRequestData<T> data)
        where T : UIModal
    {
        if (TopModal is not null)
        {
            await Wait.Until(static () => TopModal is not { IsBusy: true });
        }

        if (!data.KeepPreviousModalOpen)
        {
            await CloseCurrentModalAsync();
        }

        var modal = await GetUIModalInstanceFromDataRequestAsync(data);
        if (!modal.IsAlive())
        {
            Log.Error($"Unable to open this Modal {typeof(T).Name}");
            return null;
        }

        await Show(modal, data);
        AnnounceTop();
        return modal;
    }

    /// <summary>Plays the modal's outro, destroys it and gives the focus back. It announces nothing.</summary>
    public static async Task CloseModalAsync(UIModal? modal)
    {
        await Wait.Until(() => !modal.IsAlive() || !modal.IsBusy);
        if (!modal.IsAlive())
        {
            return;
        }

        Log.Info($"[UIModalHostManager] Modal close -----[{modal.Name}]");
        (await modal.CloseAsync()).SceneObject.Destroy();
        var wasOnTop = TopModal == modal;
        Entries.RemoveAll(entry => entry == modal);
        if (wasOnTop && TopModal is { } below)
        {
            await below.OnFocusAsync();
        }
    }

    /// <summary>Closes the given modal, or else the top one, and announces the screen that is current afterwards.</summary>
    public static async Task CloseCurrentModalAsync(UIModal? modal = null)
    {
        await CloseModalAsync(modal.IsAlive() ? modal : TopModal);
        AnnounceTop();
    }

    /// <summary>Closes as many modals as are open now, from the top. It announces nothing.</summary>
    public static async Task CloseAllModalAsync()
    {
        for (var left = UIModalStack.Count; left > 0 && TopModal is { } top; left--)
        {
            await CloseModalAsync(top);
        }
    }

    /// <summary>Only a request for a modal that lives in a scene can be open already; any other would make a new one.</summary>
    public static Task<bool> CheckUIModalExist<T>(UIModalHostRequestData<T> asset)
        where T : UIModal => IsPopupExistInOpennedStack(asset.ModalAsset?.Get<T>());

    public static Task<bool> IsPopupExistInOpennedStack(UIModal? uiModal) => Task.FromResult(UIModalStack.Contains(uiModal));

    private static async Task<T?> GetUIModalInstanceFromDataRequestAsync<T>(UIModalHostRequestData<T> request)
        where T : UIModal
    {
        if (request.ModalAsset.IsAlive())
        {
            var asset = request.ModalAsset.Get<T>();
            return request.ModalAsset.SceneObject.IsSceneObject() ? asset : asset?.Instantiate();
        }

        var instance = request.UIModalReference is { } reference ? await reference.InstantiateAsync() : null;
        return instance as T;
    }

    private static async Task Show<T>(T modal, UIModalHostRequestData<T> request)
        where T : UIModal
    {
        modal.SetActive(false);
        _stateData.UpdateValue(new UIModalStateData(modal, UIModalAction.Open));
        await Wait.EndOfFrame();
        Entries.Add(modal);
        SetupSpawnedPopup(modal, request);
        Log.Info($"[UIModalHostManager] UIModalStack -----[{UIModalStack.Count}]");
        await modal.SetData(request.ModalData);
        await modal.OpenAsync().WaitAsync(request.CancellationToken);
    }

    private static void SetupSpawnedPopup<T>(T modal, UIModalHostRequestData<T> request)
        where T : UIModal
    {
        modal.Transform.SetParent(request.Root.IsAlive() ? request.Root : null);
        if (request.IsSetAsLastSibling)
        {
            modal.Transform.SetAsLastSibling();
        }

        (modal.Transform.LocalPosition, modal.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        modal.FitToParent();
    }

    private static void AnnounceTop()
    {
        if (TopModal is { } top)
        {
            ScreenChange.Dispatch(top);
            ScreenIDChange.Dispatch(top.ViewID);
        }
    }
}
