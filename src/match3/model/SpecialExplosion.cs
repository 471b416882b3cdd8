namespace QuorVale.Match3;

/// <summary>The shapes in which a special gem can explode.</summary>
public enum SpecialExplosion
{
    /// <summary>The four orthogonal neighbours, without the centre.</summary>
    Destroy2x2GemAround = 0,
    AllGemThatSameColor = 1,
    Destroy3x3GemAround = 2,
    Destroy5x5GemAround = 3,

    /// <summary>The whole row.</summary>
    AllGemInCoordX = 4,

    /// <summary>The whole column.</summary>
    AllGemInCoordY = 5,
    RandomNumberGem = 6,
}
