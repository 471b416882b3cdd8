using System.Collections;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>
/// Records what was loaded and instantiated while <see cref="CommonAddressable.TRACK_ASSETS"/> is on, to release it together.
/// </summary>
public static class ContentTracker
{
    private static readonly List<(object Asset, AssetHandle Handle)> Handles = [];

    static ContentTracker() => ProcessState.OnReset(Clear);

    public static List<object> TrackedAssets { get; } = [];

    public static List<SceneObject> TrackedInstances => InstanceTracker.Instances;

    public static void AddTrackAsset(object? obj) => AddTrackAssets(obj is null or EngineObject { IsDestroyed: true } ? null : [obj]);

    public static void AddTrackInstance(SceneObject? obj) => AddTrackInstances(obj.IsAlive() ? [obj] : null);

    public static void AddTrackAssets(IEnumerable<object>? objs) => Append(TrackedAssets, objs);

    public static void AddTrackInstances(IEnumerable<SceneObject>? objs) => Append(TrackedInstances, objs);

    public static void IgnoreTrackAssets(object obj)
    {
        lock (InstanceTracker.Gate)
        {
            TrackedAssets.Remove(obj);
            if (!TrackedAssets.Contains(obj))
            {
                Handles.RemoveAll(entry => entry.Asset == obj);
            }
        }
    }

    public static void IgnoreTrackInstances(SceneObject obj)
    {
        lock (InstanceTracker.Gate)
        {
            TrackedInstances.Remove(obj);
        }
    }

    public static void ReleaseTracked()
    {
        lock (InstanceTracker.Gate)
        {
            Handles.ForEach(entry => entry.Handle.Release());
            TrackedInstances.ToList().ForEach(InstanceTracker.ReleaseInstance);
            Clear();
        }
    }

    internal static void Record<T>(AssetHandle<T> handle) where T : class
    {
        AddTrackAssets(AssetsOf(handle));
        Append(Handles, AssetsOf(handle).Select(asset => (asset, (AssetHandle)handle)));
    }

    internal static IEnumerable<object> AssetsOf<T>(AssetHandle<T> handle) where T : class => handle.Result switch
    {
        null => [],
        IList list and not Array => list.Cast<object>(),
        var asset => [asset],
    };

    private static void Append<T>(List<T> list, IEnumerable<T>? items)
    {
        lock (InstanceTracker.Gate)
        {
            list.AddRange(CommonAddressable.TRACK_ASSETS ? items ?? [] : []);
        }
    }

    private static void Clear()
    {
        Handles.Clear();
        TrackedAssets.Clear();
        TrackedInstances.Clear();
    }
}
