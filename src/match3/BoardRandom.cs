namespace QuorVale.Match3;

/// <summary>The seedable generator that deals a board's gems.</summary>
public sealed class BoardRandom : IBoardRandom
{
    public BoardRandom() => Random = new Random();

    public BoardRandom(int seed) => Random = new Random(seed);

    public Random Random { get; }

    public int Next(int start, int end) => Random.Next(start, end);
}
