using QuorVale.Rules;
using static QuorVale.Platform.Blueprint.Proto.ShopPackage.Types;

namespace QuorVale.Services;

public enum RecruitmentBannerSize
{
    Big,
    Small,
}

/// <summary>One way to buy from a recruit banner: <paramref name="Amount"/> baseballers through a shop package.</summary>
public sealed record RecruitmentBuyOption(string ShopPackageID, string Name, int Amount, int Bonus);

/// <summary>A baseballer whom a banner features.</summary>
public sealed record RecruitmentBaseballers(string BaseballerId);

/// <summary>One recruit banner, as the recruit screens show it.</summary>
public sealed record RecruitmentPackageData(string Id = "", string Title = "", RecruitmentBannerSize BannerSize = RecruitmentBannerSize.Big)
{
    public string SubTitle { get; init; } = "";

    public string BannerID { get; init; } = "";

    public string SubBannerID { get; init; } = "";

    /// <summary>A banner for the home screen; the table gives none, so it stays empty.</summary>
    public string HomeBanner { get; init; } = "";

    /// <summary>A ballpark backdrop for the home screen; the table gives none, so it stays empty.</summary>
    public string HomeStadiumBG { get; init; } = "";

    /// <summary>Smaller comes first.</summary>
    public int DisplayPriority { get; init; }

    public int PreDisplay { get; init; }

    public IReadOnlyList<RecruitmentBuyOption> BuyOptionList { get; init; } = [];

    public IReadOnlyList<RecruitmentBaseballers> RewardList { get; init; } = [];

    /// <summary>That of the first option's shop package.</summary>
    public Schedule? Schedule { get; init; }

    /// <summary>The schedule, ready to be asked for its windows.</summary>
    public SaleSchedule Sale => field ??= new SaleSchedule(Schedule);

    public Recurrence? Recurring => Sale.Recurrence;

    public string GetFirstBuyOptionShopID() => BuyOptionList is [var first, ..] ? first.ShopPackageID : "";
}
