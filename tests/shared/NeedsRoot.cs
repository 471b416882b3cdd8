namespace QuorVale.Tests.Shared;

/// <summary>A table of tests that give files to another user, which only root may; skipped for anyone else.</summary>
public sealed class NeedsRootTheoryAttribute : TheoryAttribute
{
    public NeedsRootTheoryAttribute() => Skip = Environment.IsPrivilegedProcess ? null : "Only root may give a file to another user.";
}
