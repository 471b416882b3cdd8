using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The shop's packages, by their own id.</summary>
[BlueprintLoader(BlueprintKeys.Shop)]
public sealed class ShopCollection : BlueprintElementElement<ShopBlueprint>
{
    private OrderedDictionary<string, ShopPackage> _allPackages = [];

    public IReadOnlyDictionary<string, ShopPackage> AllPackages => _allPackages;

    public override void Load() => _allPackages = IndexBy(Data.Package.Values, package => package.Id);

    public IReadOnlyDictionary<string, ShopPackage> GetAllPackage() => AllPackages;

    public ShopPackage? GetPackageById(string id) => AllPackages.GetValueOrDefault(id);

    /// <summary>Takes a package out of the index until the table is loaded again.</summary>
    public void RemovePackageById(string id) => _allPackages.Remove(id);
}
