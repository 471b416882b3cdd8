/*
 * Describes the rows of the shop's list: a heading, a big package or a shelf of small ones, each
 * with its height and cell template. The id is the key under which ShopUIManager adds the row; a
 * shelf builds its own from its packages, so a and b give "-a-b".
 */
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Shop;

/// <summary>An item of the shop's list.</summary>
public interface IShopSectionData : ICellViewData
{
    string Id { get; }
}

public record ShopSectionData(string Id) : IShopSectionData
{
    public required float Height { get; set; }

    public required SceneObject Template { get; set; }
}

public sealed record ShopTitlePackageViewData(string Id, string TitleName, string BannerId) : ShopSectionData(Id);

public sealed record ShopBigPackageViewData(ShopPackage Package) : ShopSectionData(Package.Id);

/// <summary>Up to three small packages, side by side.</summary>
public sealed record ShopSeparatedPackageViewData(IReadOnlyList<ShopPackage> SmallPackages)
    : ShopSectionData(string.Concat(SmallPackages.Select(package => $"-{package.Id}")));
