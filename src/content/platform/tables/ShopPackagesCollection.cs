using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>The shop's packages, by name.</summary>
[BlueprintReader("Blueprint/ShopPackage.byte")]
public sealed class ShopPackagesCollection : BaseBlueprintData<ShopPackageBlueprint>
{
    public IReadOnlyDictionary<string, ShopPackageItem> Packages { get; private set; } = new Dictionary<string, ShopPackageItem>();

    public ShopPackageItem? GetPackageItemById(string shopPackageId) => Packages.GetValueOrDefault(shopPackageId);

    /// <summary>A name that comes twice stops the load with an error; the packages before it stay.</summary>
    public override void Load()
    {
        var packages = new Dictionary<string, ShopPackageItem>();
        Packages = packages;
        if (Data is null)
        {
            Log.Error("Shop Package Blueprint is null!");
            return;
        }

        foreach (var package in Data.Packages)
        {
            packages.Add(package.Name, package);
        }
    }
}
