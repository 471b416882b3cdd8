namespace QuorVale.Screens.LockerRoom;

/// <summary>What a cell of a stats panel shows.</summary>
public enum StatType
{
    BattingPower,
    BattingControl,
    RunSpeed,
    RedGem,
    BlueGem,
    GreenGem,
    PurpleGem,
    YellowGem,
}
