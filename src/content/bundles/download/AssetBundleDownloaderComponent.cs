/*
 * Gives download routines a shared, persistent object to run on, created when Instance is first
 * read. The static field holds it until it is destroyed or the process state resets; the next read
 * then creates another.
 */
using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>The one lasting object on which downloads run.</summary>
public sealed class AssetBundleDownloaderComponent : Behaviour
{
    private static AssetBundleDownloaderComponent? _instance;

    static AssetBundleDownloaderComponent() => ProcessState.OnReset(() => _instance = null);

    public static AssetBundleDownloaderComponent Instance =>
        _instance ??= Scenes.Persistent.Add(new SceneObject(nameof(AssetBundleDownloaderComponent))).Add<AssetBundleDownloaderComponent>();

    public void HandleRoutine(IEnumerator routine) => StartRoutine(routine);

    protected override void OnCreate()
    {
        if (_instance is not null)
        {
            SceneObject.DestroyNow();
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate that destroys itself must not clear the field, which still points at the
        // registered object.
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
