using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>
/// Gives the input locks their effect: pointer events go off while input is locked. It wakes on a change of the free-text
/// locks only, and then applies the whole lock state; the typed locks alone never move it.
/// </summary>
public sealed class BlockEventSystem : Behaviour
{
    // The lock state last applied: true while pointer events are off.
    private bool _prevValue;

    protected override void OnCreate() => Apply(false);

    protected override void OnUpdate()
    {
        // Only on a change, because screens use the same switch during their transitions.
        if (InputLocker.HasFreeLocked != _prevValue)
        {
            Apply(InputLocker.IsInputLocked);
        }
    }

    private void Apply(bool locked) => (_prevValue, Input.EventsEnabled) = (locked, !locked);
}
