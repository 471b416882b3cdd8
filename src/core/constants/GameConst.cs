/*
 * Groups fixed strings and numbers in nested classes, so that code naming the same currency,
 * spending place or tutorial trigger spells it alike. The player's id for tracking is the one
 * value that changes at run time. The constants are compiled into the code that uses them, so a
 * changed value reaches another assembly only when that assembly is rebuilt.
 */
using QuorVale.Runtime;

namespace QuorVale;

/// <summary>The vocabulary that the shop, currency, tutorial and onboarding code share.</summary>
public static class GameConst
{
    public const string LAYER_NAME_3D = "3D";
    /// <summary>
    /// FIRST_TOUR, "Tour_1", ends in the same number but is written out separately, so changing one
    /// does not change the other.
    /// </summary>
    public const int FIRST_TOUR_INDEX = 1;

    /// <summary>
    /// Runs before the id is first read or set, so the reset that empties it is registered by the
    /// time it can hold a player's id. Reading a constant does not trigger it.
    /// </summary>
    static GameConst() => ProcessState.OnReset(() => USER_ID_FOR_TRACKING = "");

    /// <summary>The player's id as tracking events send it; empty until the player record arrives.</summary>
    public static string USER_ID_FOR_TRACKING { get; set; } = "";

    /// <summary>Names that the tables use for pitches.</summary>
    public static class ConstName
    {
        public const string FASTBALL = "FAST";
    }

    /// <summary>Currency ids.</summary>
    public static class Currency
    {
        public const string GOLD = "GOLD";
        public const string GEM = "GEM";
        public const string TICKET = "TICKET";
        public const string EXP = "EXP";
        /// <summary>
        /// The four token ids differ only in their digit, 1 to 4.
        /// </summary>
        public const string TOKEN_1_STAR = "TOKEN_1_STAR";
        public const string TOKEN_2_STAR = "TOKEN_2_STAR";
        public const string TOKEN_3_STAR = "TOKEN_3_STAR";
        public const string TOKEN_4_STAR = "TOKEN_4_STAR";
        public const string TRADE_VOUCHER = "TRADE_VOUCHER";
        public const string FREE = "FREE";
        /// <summary>
        /// The value is shorter than the constant's name, whereas the ids above equal theirs.
        /// </summary>
        public const string GACHA_CATEGORY = "GACHA";
    }

    /// <summary>Where a currency is spent or gained.</summary>
    public static class CurrencySectionName
    {
        /// <summary>
        /// These values are not in capitals as the currency ids are: "Gacha" here and "GACHA" above
        /// differ in a case-sensitive comparison.
        /// </summary>
        public const string GACHA = "Gacha";
        public const string GOLD_SHOP = "GoldShop";
        public const string DAILY_SECTION = "DailySection";
        public const string REFILL_ENERGY = "RefillEnergy";
        public const string INCREASE_BASEBALLER_CAPACITY = "IncreaseBaseballerCapacity";
        public const string TEAM_ROSTER = "TeamRoster";
        public const string LEVEL_UP = "LevelUp";
        public const string STAR_UP = "StarUp";
        public const string SKILL_UP = "SkillUp";
        public const string OTHER = "Other";
        public const string CHEAT = "Cheat";
    }

    /// <summary>Trigger names and ids of the first-time tutorial.</summary>
    public static class FTUETrigger
    {
        /// <summary>
        /// The part before the colon belongs to the value, and not every trigger has one:
        /// EVENT_PRE_BATTLE is plain "ShowPreBattleUI".
        /// </summary>
        public const string EVENT_TEAM_SELECTION = "UI:TeamSelectionPopup";
        public const string EVENT_SELECT_TEAM_DONE = "UI:SelectTeamDone";
        public const string EVENT_CHANGE_NAME = "UI:ChangeNamePopup";
        public const string EVENT_SAVE_NAME = "UI:FillNameDone";
        public const string EVENT_SAVE_TEAM = "UI:SaveTeamDone";
        public const string EVENT_TUTORIAL_PREVIEW = "UI:LoadModel3D";
        public const string EVENT_RECRUIMENT = "UI:PlayerRecruitmentPopup";
        public const string EVENT_GACHA_SUCCESS = "UI:GachaSuccessBuyPackagePopup";
        public const string EVENT_GACHA_DETAIL_POPUP = "UI:GachaPackageDetailPopup";
        /// <summary>
        /// The value speaks of levelling up, not of a locker room, and its prefix sets it apart
        /// from CurrencySectionName.LEVEL_UP, "LevelUp".
        /// </summary>
        public const string EVENT_LOCKER_ROOM = "UI:LevelUp";
        public const string EVENT_LEVEL_SELECTION = "UI:LevelSelectionUI";
        public const string EVENT_HOME = "UI:HomeUI";
        public const string EVENT_PRE_BATTLE = "ShowPreBattleUI";
        public const string EVENT_BOARD_SCORE = "UI:UIBoardScoreDetail";
        public const string EVENT_BATTING_ORDER_ITEM = "UI:EventBattingOrderItem";
        /// <summary>
        /// Differs from EVENT_HOME, "UI:HomeUI", only in the prefix, so the two must not be
        /// swapped.
        /// </summary>
        public const string ENVIROMENT_HOME = "Home:HomeUI";
        public const string EVENT_START_CAMPAIGN = "StartCampaign";
        public const string EVENT_START_GAME = "Game:StartGame";
        public const string EVENT_SWAP_TEAM = "Game:SwapTeam";
        /// <summary>
        /// By its value this pairs with EVENT_START_CAMPAIGN, "StartCampaign", rather than with
        /// EVENT_START_GAME, "Game:StartGame".
        /// </summary>
        public const string EVENT_FINISH_GAME = "FinishCampaign";
        public const string FIRST_TOUR = "Tour_1";
        public const int LAST_LEVEL = 3;
        public const int UNLOCK_ABILITY_AFTER_FTUE = 2;
        public const int UNLOCK_SUBSTITUTE_WARNINGPOPUP_AFTER_FTUE = 12;
        /// <summary>
        /// Equals LAST_LEVEL in value, but one is a task's id and the other a level, so they change
        /// independently.
        /// </summary>
        public const int TASK_GAME3_ID = 3;
        public const int TASK_GACHA_ID = 11;
    }
}
