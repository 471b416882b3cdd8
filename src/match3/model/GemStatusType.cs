namespace QuorVale.Match3;

/// <summary>The kinds of status that an ability can leave on a cell; the board only stores them.</summary>
public enum GemStatusType : byte
{
    ADDITION_GEMS = 0,
    MULTIPLIER_GEMS = 1,
    POWER_GEMS = 2,
    CONTROL_GEMS = 3,
    RUNNER_GEMS = 4,
    ENHANCER_GEMS = 5,
    PROFICIENCY_GEMS = 6,
}
