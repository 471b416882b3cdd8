/*
 * Decides whether touches count, from five lists of lock holders and one override. Callers add a
 * lock when they start blocking input and remove it with the same type or text when done.
 * IsInputLocked combines the lists on each read, so nothing needs refreshing after a change. The
 * override arrives through the OnForceSetTouch signal or is set directly.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The process-wide register of reasons to ignore touches. A lock that was added twice must be removed twice.</summary>
public static class InputLocker
{
    /// <summary>
    /// A list rather than a set, because duplicates count: after two adds and one remove of the
    /// same type, one entry is left and HasIntros stays true. Removing a type that is not held does
    /// nothing.
    /// </summary>
    private static readonly List<Type> s_introLockType = [];
    private static readonly List<Type> s_outroLockType = [];
    private static readonly List<Type> s_loadingLockType = [];
    private static readonly List<Type> s_apiLockType = [];
    private static readonly List<string> s_freeLockType = [];

    static InputLocker()
    {
        ListenForOverride();
        // Reports nothing while ForceEnable is set, even if locks are held, because it asks
        // IsInputLocked first.
        Diagnostics.AddProbe(() => IsInputLocked ? [$"Input is locked by {string.Join(", ", Holders())}."] : []);
        ProcessState.OnReset(() =>
        {
            Reset();
            ForceEnable = false;
            ListenForOverride();
        });
    }

    /// <summary>While set, input counts as free whatever locks are held.</summary>
    public static bool ForceEnable { get; set; }

    public static bool HasIntros => s_introLockType.Count > 0;

    public static bool HasOutros => s_outroLockType.Count > 0;

    public static bool HasLoading => s_loadingLockType.Count > 0;

    public static bool HasLockedAPIs => s_apiLockType.Count > 0;

    public static bool HasFreeLocked => s_freeLockType.Count > 0;

    /// <summary>
    /// The override hides locks without removing them: with one loading lock held, this is false
    /// while ForceEnable is true and turns true again once it is cleared.
    /// </summary>
    public static bool IsInputLocked => !ForceEnable && (HasIntros || HasOutros || HasLoading || HasLockedAPIs || HasFreeLocked);

    public static void IntroLockAdd(Type holder) => s_introLockType.Add(holder);

    public static void IntroLockAdd<T>() => IntroLockAdd(typeof(T));

    public static void IntroLockRemove(Type holder) => s_introLockType.Remove(holder);

    public static void IntroLockRemove<T>() => IntroLockRemove(typeof(T));

    public static void OutroLockAdd(Type holder) => s_outroLockType.Add(holder);

    public static void OutroLockAdd<T>() => OutroLockAdd(typeof(T));

    public static void OutroLockRemove(Type holder) => s_outroLockType.Remove(holder);

    public static void OutroLockRemove<T>() => OutroLockRemove(typeof(T));

    public static void LoadingLockAdd(Type holder) => s_loadingLockType.Add(holder);

    public static void LoadingLockAdd<T>() => LoadingLockAdd(typeof(T));

    public static void LoadingLockRemove(Type holder) => s_loadingLockType.Remove(holder);

    public static void LoadingLockRemove<T>() => LoadingLockRemove(typeof(T));

    public static void APILockAdd(Type holder) => s_apiLockType.Add(holder);

    public static void APILockAdd<T>() => APILockAdd(typeof(T));

    public static void APILockRemove(Type holder) => s_apiLockType.Remove(holder);

    public static void APILockRemove<T>() => APILockRemove(typeof(T));

    /// <summary>
    /// Removal matches by string equality, so pass exactly the same text to FreeLockRemove.
    /// </summary>
    public static void FreeLockAdd(string reason) => s_freeLockType.Add(reason);

    public static void FreeLockRemove(string reason) => s_freeLockType.Remove(reason);

    /// <summary>
    /// Leaves ForceEnable as it was. A holder that removes its lock after this normally finds
    /// nothing, but if the same type or text was added again since, it takes that newer entry away.
    /// </summary>
    public static void Reset()
    {
        s_introLockType.Clear();
        s_outroLockType.Clear();
        s_loadingLockType.Clear();
        s_apiLockType.Clear();
        s_freeLockType.Clear();
    }

    /// <summary>
    /// A lock held twice is listed twice.
    /// </summary>
    private static IEnumerable<string> Holders() =>
        s_introLockType.Concat(s_outroLockType).Concat(s_loadingLockType).Concat(s_apiLockType)
            .Select(holder => holder.Name)
            .Concat(s_freeLockType);

    private static void ListenForOverride() => ServiceLocator.Get<OnForceSetTouch>().AddListener(forced => ForceEnable = forced);
}
