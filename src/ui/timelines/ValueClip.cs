using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A clip whose every play gets a copy of its template, so that code can fill the values in beforehand.</summary>
public abstract class ValueClip<TBehaviour>(double start, double duration) : Clip<TBehaviour>(start, duration)
    where TBehaviour : ValueClipBehaviour, new()
{
    public TBehaviour Template { get; init; } = new();

    public override TBehaviour CreatePlayable() => Template with { };
}
