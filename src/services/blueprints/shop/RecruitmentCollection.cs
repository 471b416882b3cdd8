using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The recruit banners, by id.</summary>
[BlueprintLoader(BlueprintKeys.Recruitment)]
public sealed class RecruitmentCollection : BlueprintElementElement<RecruitmentBlueprint>
{
    public IReadOnlyList<RecruitmentPackage> RecruitmentPackages => Data.Package;

    public OrderedDictionary<string, RecruitmentPackage> AllPackage { get; private set; } = [];

    public override void Load() => AllPackage = IndexBy(RecruitmentPackages, package => package.Id);

    public IReadOnlyDictionary<string, RecruitmentPackage> GetAllPackage() => AllPackage;

    public RecruitmentPackage? GetPackage(string id) => AllPackage.GetValueOrDefault(id);
}
