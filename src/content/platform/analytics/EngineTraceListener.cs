/*
 * Turns .NET trace calls into log entries: plain writes become information, while events and data
 * take their severity from the trace type. TraceEvent only dresses its message and hands it to
 * TraceData, which puts the source and id in front.
 */
using System.Diagnostics;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Passes diagnostic traces on to the game's log.</summary>
public sealed class EngineTraceListener() : TraceListener(nameof(EngineTraceListener))
{
    public override void Write(string? message) => Log.Info(message ?? "");

    public override void WriteLine(string? message) => Write(message);

    public override void TraceData(TraceEventCache? eventCache, string source, TraceEventType eventType, int id, object? data) =>
        Log.Write(SeverityOf(eventType), $"[<b>{source}</b> {id}]: {data}");

    /// <summary>
    /// Verbose messages stay plain; those of other types get a silver colour tag.
    /// </summary>
    public override void TraceEvent(TraceEventCache? eventCache, string source, TraceEventType eventType, int id, string? message) =>
        TraceData(eventCache, source, eventType, id, eventType == TraceEventType.Verbose ? message : $"<color=silver>{message}</color>");

    /// <summary>
    /// Information, Verbose and the activity types such as Start and Stop fall through to Info.
    /// </summary>
    private static LogSeverity SeverityOf(TraceEventType type) => type switch
    {
        TraceEventType.Critical or TraceEventType.Error => LogSeverity.Error,
        TraceEventType.Warning => LogSeverity.Warning,
        _ => LogSeverity.Info,
    };
}
