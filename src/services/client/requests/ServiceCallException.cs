namespace QuorVale.Services;

/// <summary>A call failed whose answer the flow cannot do without.</summary>
public sealed class ServiceCallException(string requestUri, FailureInfo failure) : Exception($"{requestUri} failed: {failure}")
{
    public FailureInfo Failure => failure;
}
