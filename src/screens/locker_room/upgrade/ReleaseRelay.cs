using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Tells its listeners when the pointer lets go of the control beside it.</summary>
public sealed class ReleaseRelay : Behaviour, IPressListener
{
    public Callbacks Released { get; } = new();

    public void OnRelease(PointerEvent pointer) => Released.Invoke();
}
