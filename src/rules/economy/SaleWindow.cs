namespace QuorVale.Rules;

/// <summary>A span of Unix seconds in which a package is on sale, both ends included.</summary>
public readonly record struct SaleWindow(long Start, long End)
{
    public static SaleWindow Always => new(0, long.MaxValue);

    public bool Contains(long moment) => Start <= moment && moment <= End;
}
