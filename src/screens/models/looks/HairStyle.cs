namespace QuorVale.Screens.Models;

/// <summary>What shows of the hair beneath a cap.</summary>
public enum HairStyle
{
    Bald,
    Short,
    Shaggy,
    Curly,
    Long,
    Ponytail,
    Braids,
}
