namespace QuorVale.Screens.LockerRoom;

/// <summary>The classes of run speed; the player reads their names.</summary>
public enum RunSpeedLevel
{
    LOW,
    MEDIUM,
    HIGH,
}
