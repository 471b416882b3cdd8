namespace QuorVale.Core;

/// <summary>One step on the path of a search for circular waits.</summary>
internal sealed record DependencyNode(DependencyNode? Parent, Type Type)
{
    private const int MaxDepth = 30;

    public int Depth { get; } = Parent is null ? 0 : Parent.Depth + 1;

    public string PrintPath() => Parent is null ? Type.Name : $"{Parent.PrintPath()} -> {Type.Name}";

    /// <summary>Follows what each class waits for and throws when the path comes back to <paramref name="requestor"/>.</summary>
    public void ThrowIfLeadsTo(Type requestor, Dictionary<Type, List<Type>> waitsFor)
    {
        if (Type == requestor)
        {
            throw new CyclicDependencyException(PrintPath());
        }

        if (Depth >= MaxDepth)
        {
            throw new CyclicDependencyException($"Search went too deep: {MaxDepth} nodes from {requestor.Name}");
        }

        foreach (var next in waitsFor.GetValueOrDefault(Type, []))
        {
            new DependencyNode(this, next).ThrowIfLeadsTo(requestor, waitsFor);
        }
    }
}
