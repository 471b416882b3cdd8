using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The instances that content delivery has recorded. It sits this low so that list items can hand themselves back.</summary>
public static class InstanceTracker
{
    static InstanceTracker() => ProcessState.OnReset(Instances.Clear);

    /// <summary>Guards <see cref="Instances"/>.</summary>
    public static Lock Gate { get; } = new();

    public static List<SceneObject> Instances { get; } = [];

    /// <summary>
    /// Forgets the object, and destroys it if it was instantiated from an asset key. Any other object is left alone, also one that
    /// was recorded here.
    /// </summary>
    public static void ReleaseInstance(SceneObject? instance)
    {
        if (!instance.IsAlive())
        {
            return;
        }

        lock (Gate)
        {
            Instances.Remove(instance);
            if (GameAssets.ForgetInstance(instance))
            {
                instance.Destroy();
            }
        }
    }
}
