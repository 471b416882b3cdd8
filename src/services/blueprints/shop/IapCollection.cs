/*
 * Indexes the in-app packages by name when Load runs; before that AllPackages is empty, so lookups
 * must wait for the table.
 */
using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The in-app products, by name.</summary>
[BlueprintLoader(BlueprintKeys.IapPackage)]
public sealed class IapCollection : BlueprintElementElement<IapPackageBlueprint>
{
    public OrderedDictionary<string, IapPackageItem> AllPackages { get; set; } = [];

    public override void Load() => AllPackages = IndexBy(Data.Packages, package => package.Name);
}
