using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The recruit banners, by id.</summary>
[BlueprintLoader(BlueprintKeys.Recruitment)]
public sealed class RecruitmentCollection : BlueprintElementElement<RecruitmentBlueprint>
{
    private IReadOnlyList<RecruitmentPackage>? _firstPackages;

    /// <summary>The banners of the first table that filled the collection; a later fill indexes these again.</summary>
    public IReadOnlyList<RecruitmentPackage> RecruitmentPackages => _firstPackages ?? Data.Package;

    public OrderedDictionary<string, RecruitmentPackage> AllPackage { get; private set; } = [];

    public override void Load()
    {
        _firstPackages ??= Data.Package;
        AllPackage = IndexBy(RecruitmentPackages, package => package.Id);
    }

    public IReadOnlyDictionary<string, RecruitmentPackage> GetAllPackage() => AllPackage;

    public RecruitmentPackage? GetPackage(string id) => AllPackage.GetValueOrDefault(id);
}
