using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>The shop's packages, by name.</summary>
[BlueprintReader("Blueprint/ShopPackage.byte")]
public sealed class ShopPackagesCollection : BaseBlueprintData<ShopPackageBlueprint>
{
    public IReadOnlyDictionary<string, ShopPackageItem> Packages { get; private set; } = new Dictionary<string, ShopPackageItem>();

    public ShopPackageItem? GetPackageItemById(string shopPackageId) => Packages.GetValueOrDefault(shopPackageId);

    public override void Load()
    {
        Packages = Data?.Packages.ToDictionary(package => package.Name) ?? [];
        if (Data is null)
        {
            Log.Error("Shop Package Blueprint is null!");
        }
    }
}
