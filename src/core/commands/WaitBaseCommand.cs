namespace QuorVale.Core;

/// <summary>Completes a number of seconds after its start.</summary>
public class WaitBaseCommand(float seconds) : BaseCommand(seconds)
{
    protected override void Execute(object?[]? arguments) => Complete();
}
