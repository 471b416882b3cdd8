namespace QuorVale.Core;

/// <summary>Runs an action, optionally after a delay.</summary>
public class ActionBaseCommand(float seconds, Action? action) : BaseCommand(seconds)
{
    public ActionBaseCommand(Action? action) : this(0, action)
    {
    }

    protected override void Execute(object?[]? arguments)
    {
        action?.Invoke();
        Complete();
    }
}
