using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The everyday requests to the modal host, each in one call.</summary>
public static class ModalShortcuts
{
    /// <inheritdoc cref="UIModalHostManager.OpenAsync"/>
    public static Task<T?> OpenAsync<T>(this UIModalReference reference, Transform? root = null, bool keepPrevious = true)
        where T : UIModal =>
        new UIModalHostRequestData<T>().SetAsset(reference).SetRoot(root).SetKeepPreviousModalOpen(keepPrevious).OpenAsync();

    /// <summary>Starts to close this very modal; the screen below it is announced afterwards.</summary>
    public static void CloseSelf(this UIModal modal)
    {
        if (modal.IsAlive())
        {
            UIModalHostManager.CloseCurrentModalAsync(modal).Forget();
        }
    }
}
