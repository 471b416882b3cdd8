namespace QuorVale.Core;

/// <summary>The ways in which a signal's payload can fail to reach a command.</summary>
public enum SignalExceptionType
{
    COMMAND_VALUE_CONFLICT,
    COMMAND_VALUE_NOT_FOUND,
    COMMAND_NULL_INJECTION,
}

/// <summary>A signal's payload could not be handed to a command.</summary>
public class SignalException(string message, SignalExceptionType type) : Exception(message)
{
    public SignalExceptionType Type { get; } = type;
}
