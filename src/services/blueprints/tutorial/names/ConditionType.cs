/*
 * Names the part before the colon in a requirement such as PlayerLevel:5; the table may also give
 * a member's number, so reordering members changes what such entries mean.
 */
namespace QuorVale.Services.Blueprints;

/// <summary>What a task's requirement is about.</summary>
public enum ConditionType
{
    None,
    PlayerLevel,
    BattleAmount,
    RuneAmount,
    SufficientGold,
    FinishFTUE,
    HasTowerLevelLower,
    EventTaskUnlocked,
    HasHeroLevelLower,
    HasHeroSkillLevelLower,
    EventTaskComplete,
    TotalDefenseLog,
    EventTaskClaimed,
    FinishTutorialTask,
    HasUnlockedHero,
    HasCurrencyAmount,
}
