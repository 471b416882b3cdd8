using QuorVale.Runtime;

namespace QuorVale.Driver;

/// <summary>How the finger's events reach the game, one frame apart: handed to the engine, or sent through a real device.</summary>
public interface IPointerDevice
{
    /// <summary>Delivers the events in order, and steps the host at least once after the last.</summary>
    void Send(HeadlessHost host, IReadOnlyList<InputEvent> events);
}

/// <summary>Hands events straight to the engine, as a host without a window must.</summary>
public sealed class InjectedPointer : IPointerDevice
{
    public static readonly InjectedPointer Instance = new();

    private InjectedPointer()
    {
    }

    public void Send(HeadlessHost host, IReadOnlyList<InputEvent> events)
    {
        foreach (var inputEvent in events)
        {
            Input.Report(inputEvent);
        }

        host.Step();
    }
}
