namespace QuorVale.Match3;

/// <summary>The direction in which a run lies.</summary>
internal enum Axis
{
    Row,
    Column,
}
