using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Stands beside the pointer's routing in a debugging scene; it discloses nothing of the pointer.</summary>
public sealed class DebugPointerInputModule : Behaviour
{
    public PointerEvent? GetPointerData() => null;
}
