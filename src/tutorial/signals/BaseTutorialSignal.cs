using QuorVale.Core;

namespace QuorVale.Tutorial;

/// <summary>
/// A signal that hands itself to its listeners, so that they can read what it carried and ask whether that meets a condition. As a
/// signal in the service locator it can also end a sub-action that waits for it by name.
/// </summary>
public abstract class BaseTutorialSignal<TSelf> : Signal<TSelf>, ITutorialRequirement
    where TSelf : BaseTutorialSignal<TSelf>
{
    /// <summary>The values of the last dispatch; none before the first.</summary>
    public IReadOnlyList<object?> Parameters { get; private set; } = [];

    public void Raise(params object?[] parameters)
    {
        Parameters = parameters;
        Dispatch((TSelf)this);
    }

    /// <summary>Whether the last dispatch began with these values, in this order. A null accepts any value in its place.</summary>
    public virtual bool CheckCondition(params object?[] parameters) =>
        parameters.Length <= Parameters.Count
        && parameters.Index().All(expected => expected.Item is null || Equals(expected.Item, Parameters[expected.Index]));
}
