/*
 * Gives the table names that serve both as paths below the tables' directory and as half of the
 * key under which TableFolder remembers a record's file. A value therefore has to match the file
 * or folder on disk, without the extension. The same constant has to be used to read a table and
 * to ask PlaceOf about it, or a blamed record loses its exact file.
 */
namespace QuorVale.Server.Tables;

/// <summary>Where each table lives: one file of this name, or a folder of this name whose files are read in name order.</summary>
internal static class TableNames
{
    public const string Abilities = "abilities";
    public const string AiScoring = "ai_scoring";
    public const string Archetypes = "archetypes";
    public const string Arsenals = "arsenals";
    public const string ArtKeys = "art_keys";
    public const string BannedWords = "banned_words";
    public const string Baseballers = "baseballers";
    public const string BattleConfig = "battle_config";
    public const string Campaign = "campaign";
    public const string Currencies = "currencies";
    public const string DailyDeals = "daily_deals";
    public const string IapPackages = "iap_packages";
    public const string LevelMap = "level_map";
    public const string Localization = "localization";
    public const string MiscParam = "misc_param";
    public const string Nations = "nations";
    public const string NewPlayer = "new_player";
    public const string Rarities = "rarities";
    public const string RecruitBanners = "recruit_banners";
    public const string Shop = "shop";
    public const string ShopSections = "shop_sections";
    public const string Stars = "stars";
    public const string Styles = "styles";
    public const string Teams = "teams";
    /// <summary>
    /// The slash is a path step: this is tutorial/actions.jsonc or the folder tutorial/actions.
    /// </summary>
    public const string TutorialActions = "tutorial/actions";
    public const string TutorialEnvironments = "tutorial/environments";
    public const string TutorialSteps = "tutorial/steps";
    public const string TutorialTasks = "tutorial/tasks";
    public const string WelcomeGift = "welcome_gift";
}
