namespace QuorVale.Playtest;

/// <summary>How a bot picks its move on the board.</summary>
internal enum BotSkill
{
    Best,
    Random,
}
