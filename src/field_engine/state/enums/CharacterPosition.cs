namespace QuorVale.FieldEngine;

/// <summary>A place on the field, one bit each; zero means that no place was ever set.</summary>
[Flags]
public enum CharacterPosition
{
    None = 1 << 0,
    LeftField = 1 << 1,
    CenterField = 1 << 2,
    RightField = 1 << 3,
    ShortStop = 1 << 4,
    FirstBase = 1 << 5,
    ThirdBase = 1 << 6,
    SecondBase = 1 << 7,
    HomeBase = 1 << 8,
    Pitcher = 1 << 9,
    Catcher = 1 << 10,
    Runner1B = 1 << 11,
    Runner2B = 1 << 12,
    Runner3B = 1 << 13,
    Batter = 1 << 14,
}
