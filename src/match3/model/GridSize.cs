namespace QuorVale.Match3;

/// <summary>The number of rows and columns of a board.</summary>
public readonly record struct GridSize(int Row, int Column);
