/*
 * Holds the call codes as text, since a number would drop the leading zeros of "001002" and could
 * not hold the letter in "c002001".
 */
namespace QuorVale.Rules;

/// <summary>The codes that complete the server's address, one for each call.</summary>
public static class ServiceCodes
{
    /// <summary>
    /// The codes carry no slash of their own: GameInitFlowManager ends the server's address with
    /// exactly one, so a slash added here would be doubled.
    /// </summary>
    public const string Login = "001002";
    public const string Init = "001003";
    public const string Blueprints = "001004";
    public const string Purchase = "003002";
    public const string InboxList = "006001";
    public const string InboxRead = "006002";
    public const string InboxCollect = "006003";
    public const string LevelUp = "101001";
    public const string AbilityUp = "101002";
    public const string FormationUpdate = "101003";
    public const string StarUp = "101004";
    public const string EquipAbility = "101005";
    public const string Release = "101006";
    public const string ClubSelection = "101007";
    public const string BattleStart = "102001";
    public const string BattleEnd = "102002";
    public const string ClaimTourReward = "103001";
    public const string PlayerInfo = "105002";
    public const string DailyDeals = "106001";
    public const string ClientDataFetch = "107001";
    public const string ClientDataUpdate = "107002";
    /// <summary>
    /// The one code with a letter in front, so it has seven characters where the others have six.
    /// </summary>
    public const string CheatResources = "c002001";
}
