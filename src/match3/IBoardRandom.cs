namespace QuorVale.Match3;

/// <summary>A board's source of random integers.</summary>
public interface IBoardRandom
{
    /// <summary>Draws from <paramref name="start"/> up to, but not including, <paramref name="end"/>.</summary>
    int Next(int start, int end);
}
