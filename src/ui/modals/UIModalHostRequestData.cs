using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Describes which modal to open and where; <typeparamref name="T"/> is the class of its component.</summary>
public sealed class UIModalHostRequestData<T>(UIModal? asset = null)
    where T : UIModal
{
    /// <summary>Ends the opener's wait; the modal's own open goes on.</summary>
    public CancellationToken CancellationToken { get; private set; }

    /// <summary>A modal in a scene, which is used as it is, or a template, which is copied. It wins over the reference.</summary>
    public UIModal? ModalAsset => asset;

    public UIModalReference? UIModalReference { get; private set; }

    public bool KeepPreviousModalOpen { get; private set; } = true;

    public Transform? Root { get; private set; }

    public IScreenData? ModalData { get; private set; }

    public bool IsSetAsLastSibling { get; private set; }

    public UIModalHostRequestData<T> SetModalData(IScreenData? data)
    {
        ModalData = data;
        return this;
    }

    public UIModalHostRequestData<T> SetCancellationToken(CancellationToken token)
    {
        CancellationToken = token;
        return this;
    }

    public UIModalHostRequestData<T> SetAsset(UIModalReference? reference)
    {
        UIModalReference = reference;
        return this;
    }

    public UIModalHostRequestData<T> SetKeepPreviousModalOpen(bool keep)
    {
        KeepPreviousModalOpen = keep;
        return this;
    }

    public UIModalHostRequestData<T> SetRoot(Transform? root)
    {
        Root = root;
        return this;
    }

    public UIModalHostRequestData<T> SetAsLastSibling()
    {
        IsSetAsLastSibling = true;
        return this;
    }

    /// <inheritdoc cref="UIModalHostManager.OpenAsync"/>
    public Task<T?> OpenAsync() => UIModalHostManager.OpenAsync(this);

    /// <summary>Closes whatever modal is on top.</summary>
    public Task CloseAsync() => UIModalHostManager.CloseCurrentModalAsync();

    public Task CloseAllAsync() => UIModalHostManager.CloseAllModalAsync();

    public Task<bool> CheckUIModalExist() => UIModalHostManager.CheckUIModalExist(this);
}
