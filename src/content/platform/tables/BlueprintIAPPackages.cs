using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>The products of the app stores, by name.</summary>
[BlueprintReader("Blueprint/IapPackage.byte")]
public sealed class BlueprintIAPPackages : BaseBlueprintData<IapPackageBlueprint>
{
    public IReadOnlyDictionary<string, IapPackageItem> AllPackages { get; private set; } = new Dictionary<string, IapPackageItem>();

    public IReadOnlyDictionary<string, IapPackageItem> GetAllPackage() => AllPackages;

    public IapPackageItem? GetPackageById(string id) => AllPackages.GetValueOrDefault(id);

    /// <summary>A name that comes twice stops the load with an error; the packages before it stay.</summary>
    public override void Load()
    {
        var packages = new Dictionary<string, IapPackageItem>();
        AllPackages = packages;
        if (Data is null)
        {
            Log.Error("IAP Package BluePrint is null!");
            return;
        }

        foreach (var package in Data.Packages)
        {
            packages.Add(package.Name, package);
        }
    }
}
