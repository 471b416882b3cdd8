namespace QuorVale.Screens.Models;

/// <summary>Which material a surface of a head or body takes.</summary>
public enum PartType
{
    Dress,
    Skin,
    NameAndNumber,
}
