namespace QuorVale.Core;

/// <summary>Restarts a command, with the payload as its arguments, each time a signal is dispatched.</summary>
public sealed class SignalCommand : IDisposable
{
    private readonly BaseSignal _baseSignal;
    private readonly BaseCommand? _command;

    public SignalCommand(BaseSignal signal, BaseCommand? command = null)
    {
        _baseSignal = signal;
        _command = command;
        signal.AddListener(Restart);
    }

    public void Dispose()
    {
        _command?.Clean();
        _baseSignal.BaseListener -= Restart;
    }

    private void Restart(IBaseSignal signal, object?[]? arguments)
    {
        _command?.Clean();
        _command?.Start(arguments);
    }
}

/// <summary>Ties commands to signals.</summary>
public static class SignalCommandHelper
{
    public static IDisposable BindSignalCommand(this BaseSignal signal, BaseCommand _command) => new SignalCommand(signal, _command);
}
