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

    public override void Load()
    {
        AllPackages = Data?.Packages.ToDictionary(package => package.Name) ?? [];
        if (Data is null)
        {
            Log.Error("IAP Package BluePrint is null!");
        }
    }
}
