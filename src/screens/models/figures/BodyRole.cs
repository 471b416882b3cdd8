namespace QuorVale.Screens.Models;

/// <summary>What a body wears and carries on top of the uniform.</summary>
public enum BodyRole
{
    Fielder,
    Pitcher,
    Batter,
    Catcher,
    Umpire,
}
