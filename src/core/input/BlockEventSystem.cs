using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Gives the input locks their effect: pointer events are off while input is locked.</summary>
public sealed class BlockEventSystem : Behaviour
{
    private bool _wasLocked;

    protected override void OnCreate() => Apply(InputLocker.IsInputLocked);

    protected override void OnUpdate()
    {
        // Only on a change, because screens use the same switch during their transitions.
        if (InputLocker.IsInputLocked != _wasLocked)
        {
            Apply(!_wasLocked);
        }
    }

    private void Apply(bool locked) => (_wasLocked, Input.EventsEnabled) = (locked, !locked);
}
