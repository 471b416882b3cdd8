namespace QuorVale.Runtime;

/// <summary>The states that an animator can be in; it starts in the first.</summary>
[Shared]
public sealed class AnimatorController(AnimatorState entry, params AnimatorState[] others)
{
    private readonly Dictionary<string, AnimatorState> _states = others.Prepend(entry).ToDictionary(state => state.Name);

    public AnimatorState Entry { get; } = entry;

    public AnimatorState? Find(string name) => _states.GetValueOrDefault(name);
}
