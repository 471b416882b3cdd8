namespace QuorVale.FieldEngine;

/// <summary>The side of the duel that a baseballer's team is on.</summary>
public enum BaseBallerRole
{
    Pitcher,
    Batter,
}
