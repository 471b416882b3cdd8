/*
 * Holds table names as plain string constants, each spelled like its identifier.
 */
namespace QuorVale.Rules;

/// <summary>The names under which the server delivers the configuration tables.</summary>
public static class BlueprintKeys
{
    /// <summary>
    /// The value is a literal and not tied to the identifier, so renaming the constant leaves the
    /// requested name as it was, while editing the text changes which table is looked for. As with
    /// any const, the compiler copies it into the assemblies that use it, and they must be rebuilt
    /// after a change.
    /// </summary>
    public const string Localization = "Localization";
    public const string Shop = "Shop";
    public const string ShopSection = "ShopSection";
    public const string BattleConfig = "BattleConfig";
    public const string Baseballer = "Baseballer";
    public const string BaseballTeam = "BaseballTeam";
    public const string MiscParam = "MiscParam";
    public const string StyleConfig = "StyleConfig";
    public const string Campaign = "Campaign";
    public const string Ability = "Ability";
    public const string Currency = "Currency";
    public const string Recruitment = "Recruitment";
    public const string BaseballerRarity = "BaseballerRarity";
    public const string IapPackage = "IapPackage";
    public const string AiScoring = "AiScoring";
    public const string TutorialTask = "TutorialTask";
    public const string TutorialStep = "TutorialStep";
    public const string TutorialEnvironment = "TutorialEnvironment";
    public const string TutorialAction = "TutorialAction";
    public const string NationalClub = "NationalClub";
}
