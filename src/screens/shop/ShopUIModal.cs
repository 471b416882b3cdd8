/*
 * Acts as the shop's modal: it registers itself in its local context on waking, and turns a
 * package id into a purchase popup through ShopUIManager.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.Shop;

/// <summary>The shop tab's page.</summary>
public sealed class ShopUIModal : UIModal
{
    public required ShopUIManager ShopUIManager { get; init; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public void OnClickBuyPackage(string packageId)
    {
        // An id that matches no package is ignored.
        if (DataLoader.Get<ShopCollection>().GetPackageById(packageId) is { } package)
        {
            ShopUIManager.ShowPopupPurchase(package).Forget();
        }
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        LocalContext.Register(this);
    }
}
