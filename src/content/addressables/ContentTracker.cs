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

    public static void AddTrackAsset(object? obj) => AddTrackAssets(obj is not null && Exists(obj) ? [obj] : null);

    public static void AddTrackInstance(SceneObject? obj) => AddTrackInstances(obj.IsAlive() ? [obj] : null);

    public static void AddTrackAssets(IEnumerable<object>? objs) => Append(TrackedAssets, objs);

    public static void AddTrackInstances(IEnumerable<SceneObject>? objs) => Append(TrackedInstances, objs);

    /// <summary>Forgets an asset that still exists; a destroyed one stays recorded until <see cref="ReleaseTracked"/>.</summary>
    public static void IgnoreTrackAssets(object obj)
    {
        if (Exists(obj))
        {
            Forget(obj);
        }
    }

    /// <summary>Forgets an instance that still exists, as for assets.</summary>
    public static void IgnoreTrackInstances(SceneObject obj)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        lock (InstanceTracker.Gate)
        {
            TrackedInstances.Remove(obj);
        }
    }

    /// <summary>Releases every recorded asset that still exists and every recorded instance still alive, then forgets them all.</summary>
    public static void ReleaseTracked()
    {
        lock (InstanceTracker.Gate)
        {
            Handles.Where(entry => Exists(entry.Asset)).ToList().ForEach(entry => entry.Handle.Release());
            TrackedInstances.ToList().ForEach(InstanceTracker.ReleaseInstance);
            Clear();
        }
    }

    internal static void Record<T>(AssetHandle<T> handle) where T : class
    {
        AddTrackAssets(AssetsOf(handle));
        Append(Handles, AssetsOf(handle).Select(asset => (asset, (AssetHandle)handle)));
    }

    /// <summary>Forgets one record of the asset, destroyed or not, as the release of its handle does.</summary>
    internal static void Forget(object asset)
    {
        lock (InstanceTracker.Gate)
        {
            TrackedAssets.Remove(asset);
            if (!TrackedAssets.Contains(asset))
            {
                Handles.RemoveAll(entry => entry.Asset == asset);
            }
        }
    }

    internal static IEnumerable<object> AssetsOf<T>(AssetHandle<T> handle) where T : class => handle.Result switch
    {
        null => [],
        IList list and not Array => list.Cast<object>(),
        var asset => [asset],
    };

    private static bool Exists(object asset) => asset is not EngineObject { IsDestroyed: true };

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
