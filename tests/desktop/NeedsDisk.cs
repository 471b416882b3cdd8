using QuorVale.Driver;

namespace QuorVale.Desktop.Tests;

/// <summary>A test on a disk of its own, skipped with the reason where this system cannot make one.</summary>
public sealed class NeedsDiskFactAttribute : FactAttribute
{
    public NeedsDiskFactAttribute() => Skip = TemporaryMount.WhyImpossible;
}

/// <summary>The same, for a test with cases.</summary>
public sealed class NeedsDiskTheoryAttribute : TheoryAttribute
{
    public NeedsDiskTheoryAttribute() => Skip = TemporaryMount.WhyImpossible;
}
