/*
 * Keeps a set of components and calls DoUpdate on them from an array copied out of that set. Add
 * and Remove change the set and mark the array stale, and Run copies it again before looping if
 * needed. A change made during the loop therefore doesn't disturb it and shows at the next Run. No
 * lock guards the static state.
 */
using System.Numerics;
using System.Reflection;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Updates the components whose class has per-frame work, from a flat array that is rebuilt only when their set changes.</summary>
internal static class UpdatePump
{
    private const int InitialCapacity = 512;

    [OnLogoutPersist]
    private static readonly Dictionary<Type, bool> TypeToMethodValid = [];

    [OnLogoutPersist]
    private static readonly HashSet<QuorBehaviour> BehavioursToUpdate = [];

    private static QuorBehaviour?[] _slots = new QuorBehaviour?[InitialCapacity];
    private static int _count;
    private static bool _isStale;

    static UpdatePump() => ProcessState.OnReset(() =>
    {
        BehavioursToUpdate.Clear();
        Rebuild();
    });

    /// <summary>
    /// The |= operator evaluates its right side even when the flag is already set, so the component
    /// still gets added. A duplicate leaves the flag unchanged.
    /// </summary>
    public static void Add(QuorBehaviour behaviour) =>
        _isStale |= OverridesUpdate(behaviour.GetType()) && BehavioursToUpdate.Add(behaviour);

    public static void Remove(QuorBehaviour behaviour) => _isStale |= BehavioursToUpdate.Remove(behaviour);

    public static void Run()
    {
        if (_isStale)
        {
            Rebuild();
        }

        foreach (var behaviour in _slots.AsSpan(0, _count))
        {
            if (behaviour is { IsUpdateReady: true })
            {
                behaviour.DoUpdate();
            }
        }
    }

    private static void Rebuild()
    {
        if (_slots.Length < BehavioursToUpdate.Count)
        {
            // 513 components get 1024 slots.
            _slots = new QuorBehaviour?[BitOperations.RoundUpToPowerOf2((uint)BehavioursToUpdate.Count)];
        }

        (_count, _isStale) = (0, false);
        foreach (var behaviour in BehavioursToUpdate)
        {
            _slots[_count++] = behaviour;
        }

        // Nulling the tail releases removed components, and a loop in Run that a reset interrupts
        // then meets nulls, which its pattern skips.
        _slots.AsSpan(_count).Clear();
    }

    private static bool OverridesUpdate(Type type) => TypeToMethodValid.TryGetValue(type, out var overrides)
        ? overrides
        : TypeToMethodValid[type] =
            type.GetMethod("QuorUpdate", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(QuorBehaviour);
}
