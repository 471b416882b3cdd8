using System.Security.Cryptography;
using Google.Protobuf;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using GachaPackage = QuorVale.Platform.Blueprint.Proto.GachaPackage;
using IapPackageBlueprint = QuorVale.Platform.Blueprint.Proto.IapPackageBlueprint;
using LocalizationBlueprint = QuorVale.Platform.Blueprint.Proto.LocalizationBlueprint;

namespace QuorVale.Server.Tables;

/// <summary>The game's whole configuration, compiled and validated; every request shares it, so nobody may change it.</summary>
public sealed class GameTables
{
    private const int VersionBytes = 8;

    private static readonly Lazy<GameTables> ShippedTables = new(() => Load(DefaultDirectory));

    /// <summary>The tables that ship beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "tables");

    /// <summary>The tables of <see cref="DefaultDirectory"/>, compiled once for the process.</summary>
    public static GameTables Shipped => ShippedTables.Value;

    public required LocalizationBlueprint Localization { get; init; }
    public required ShopBlueprint Shop { get; init; }
    public required ShopSectionBlueprint ShopSection { get; init; }
    public required BattleConfigBlueprint BattleConfig { get; init; }
    public required BaseballerBlueprint Baseballer { get; init; }
    public required BaseballTeamBlueprint BaseballTeam { get; init; }
    public required KvdMiscParamBlueprint MiscParam { get; init; }
    public required StyleConfigBlueprint StyleConfig { get; init; }
    public required CampaignBlueprint Campaign { get; init; }
    public required AbilityBlueprint Ability { get; init; }
    public required CurrencyBlueprint Currency { get; init; }
    public required RecruitmentBlueprint Recruitment { get; init; }
    public required BaseballerRarityBlueprint BaseballerRarity { get; init; }
    public required IapPackageBlueprint IapPackage { get; init; }
    public required AIScoringBlueprint AiScoring { get; init; }
    public required TutorialTaskBlueprint TutorialTask { get; init; }
    public required TutorialStepBlueprint TutorialStep { get; init; }
    public required TutorialEnvironmentBlueprint TutorialEnvironment { get; init; }
    public required TutorialActionBlueprint TutorialAction { get; init; }
    public required NationalClubBlueprint NationalClub { get; init; }

    public required InitialPlayerDataBlueprint InitialPlayerData { get; init; }
    public required ProfanityBlueprint Profanity { get; init; }
    public required ShopDailyDealBlueprint DailyDeal { get; init; }
    public required WelcomeGift WelcomeGift { get; init; }

    /// <summary>By gacha id (a shop item without its "G~"): a draw picks a pool by weight, then a plain baseballer id by weight.</summary>
    public required IReadOnlyDictionary<string, GachaPackage> Gachas { get; init; }

    /// <summary>By tour id, what claiming its star reward grants: reward id to amount.</summary>
    public required IReadOnlyDictionary<string, OrderedDictionary<string, int>> TourRewards { get; init; }

    /// <summary>The shop packages that sell once per player. They cannot say so with a stock, which would disable their button.</summary>
    public required IReadOnlySet<string> FirstRecruitPackages { get; init; }

    /// <summary>Every picture that the tables may name: kind, then key, then what it shows.</summary>
    public required IReadOnlyDictionary<string, Dictionary<string, string>> ArtKeys { get; init; }

    /// <summary>The serialised tables that the client downloads, by name.</summary>
    public IReadOnlyDictionary<string, ByteString> Downloads => field ??= SerialiseDownloads();

    /// <summary>A hash of the downloads, by which a client knows that its cached copy is stale.</summary>
    public string Version => field ??= HashDownloads();

    /// <summary>By shop package id, when it is on sale.</summary>
    public IReadOnlyDictionary<string, SaleSchedule> SaleSchedules =>
        field ??= Shop.Package.ToDictionary(entry => entry.Key, entry => new SaleSchedule(entry.Value.Schedule));

    /// <exception cref="TableException">A table is missing, malformed or breaks a rule.</exception>
    public static GameTables Load(string directory)
    {
        var folder = new TableFolder(directory);
        var tables = TableCompiler.Compile(folder);
        TableValidator.Validate(tables, folder);
        return tables;
    }

    private OrderedDictionary<string, ByteString> SerialiseDownloads() => new()
    {
        ["Localization"] = Localization.ToByteString(),
        ["Shop"] = Shop.ToByteString(),
        ["ShopSection"] = ShopSection.ToByteString(),
        ["BattleConfig"] = BattleConfig.ToByteString(),
        ["Baseballer"] = Baseballer.ToByteString(),
        ["BaseballTeam"] = BaseballTeam.ToByteString(),
        ["MiscParam"] = MiscParam.ToByteString(),
        ["StyleConfig"] = StyleConfig.ToByteString(),
        ["Campaign"] = Campaign.ToByteString(),
        ["Ability"] = Ability.ToByteString(),
        ["Currency"] = Currency.ToByteString(),
        ["Recruitment"] = Recruitment.ToByteString(),
        ["BaseballerRarity"] = BaseballerRarity.ToByteString(),
        ["IapPackage"] = IapPackage.ToByteString(),
        ["AiScoring"] = AiScoring.ToByteString(),
        ["TutorialTask"] = TutorialTask.ToByteString(),
        ["TutorialStep"] = TutorialStep.ToByteString(),
        ["TutorialEnvironment"] = TutorialEnvironment.ToByteString(),
        ["TutorialAction"] = TutorialAction.ToByteString(),
        ["NationalClub"] = NationalClub.ToByteString(),
    };

    private string HashDownloads()
    {
        var answer = new CommonBlueprintResponseProto { Blueprints = { Downloads.ToDictionary() } };
        return Convert.ToHexStringLower(SHA256.HashData(answer.ToByteArray()), 0, VersionBytes);
    }
}
