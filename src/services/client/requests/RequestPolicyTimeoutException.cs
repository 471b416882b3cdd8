namespace QuorVale.Services;

/// <summary>The time for all attempts of a call has run out.</summary>
public sealed class RequestPolicyTimeoutException : Exception;
