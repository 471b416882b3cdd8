namespace QuorVale.Match3;

/// <summary>The tile ids of the board. The names double as gem ids in score maps, ability texts and icon names.</summary>
public enum GemType : byte
{
    ALL_GEM_TYPE = 0,
    RED = 1,
    GREEN = 2,
    BLUE = 3,
    YELLOW = 4,
    PURPLE = 5,
    BOMB = 6,
    DISCO = 7,
    RAINBOW = 8,
    MUTIPLER = 9,
}
