/*
 * Queues behaviours for their start and objects for their destruction, and keeps one roster of
 * behaviours per kind of update. Enrol files a behaviour under the updates its class overrides,
 * and Withdraw takes it out of those rosters. StartNewcomers, Update and DestroyDoomed then work
 * through what has gathered.
 */
using System.Reflection;

namespace QuorVale.Runtime;

/// <summary>
/// The values index both UpdateMethods and Updating, so a new kind needs an entry at the same
/// position in each.
/// </summary>
internal enum UpdateKind
{
    Fixed,
    Normal,
    Late,
}

/// <summary>Keeps the behaviours that are due a start or an update, and the objects that are due to be destroyed.</summary>
internal static class Lifecycle
{
    private static readonly string[] UpdateMethods = ["OnFixedUpdate", "OnUpdate", "OnLateUpdate"];
    private static readonly Roster<Behaviour>[] Updating = [new(), new(), new()];
    private static readonly Dictionary<Type, UpdateKind[]> UpdatesByType = [];
    private static readonly Queue<Behaviour> Starting = [];
    private static readonly Queue<EngineObject> Doomed = [];

    static Lifecycle() => ProcessState.OnReset(() =>
    {
        Array.ForEach(Updating, roster => roster.Clear());
        Starting.Clear();
        Doomed.Clear();
    });

    public static void Enrol(Behaviour behaviour, bool needsStart)
    {
        if (needsStart)
        {
            Starting.Enqueue(behaviour);
        }

        foreach (var kind in UpdatesOf(behaviour.GetType()))
        {
            Updating[(int)kind].Add(behaviour);
        }
    }

    public static void Withdraw(Behaviour behaviour)
    {
        foreach (var kind in UpdatesOf(behaviour.GetType()))
        {
            Updating[(int)kind].Remove(behaviour);
        }
    }

    public static void StartNewcomers()
    {
        // Behaviours that a StartOnce call enrols are started in this same pass.
        while (Starting.TryDequeue(out var behaviour))
        {
            behaviour.StartOnce();
        }
    }

    public static void Update(UpdateKind kind)
    {
        var roster = Updating[(int)kind];
        roster.Compact();
        // The count is read once, so slots that a Tick adds beyond it are not visited in this
        // pass.
        for (int slot = 0, count = roster.SlotCount; slot < count; slot++)
        {
            roster[slot]?.Tick(kind);
        }
    }

    public static void DestroyLater(EngineObject target) => Doomed.Enqueue(target);

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var target))
        {
            target.DestroyNow();
        }
    }

    /// <summary>The updates that a class overrides; the others cost it nothing per frame.</summary>
    private static UpdateKind[] UpdatesOf(Type type) =>
        UpdatesByType.TryGetValue(type, out var kinds) ? kinds : UpdatesByType[type] = FindUpdates(type);

    /// <summary>
    /// An override changes the declaring type of the method found: a class that overrides only
    /// OnUpdate gets just Normal, and so does a subclass that overrides nothing more.
    /// </summary>
    private static UpdateKind[] FindUpdates(Type type) =>
    [
        .. Enum.GetValues<UpdateKind>().Where(kind =>
            type.GetMethod(UpdateMethods[(int)kind], BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Behaviour)),
    ];
}
