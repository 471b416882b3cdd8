/*
 * Keeps one live component per type T, in static fields that each T has to itself. The instance is
 * claimed either by OnCreate or by a read of Instance, which searches the scenes and spawns one if
 * there is none. Once the claimed component is destroyed, Instance stays null until ResetSingleton
 * runs.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A component of which one survives all scene loads; a later one destroys its own object when it is created.</summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    private static readonly Lock Gate = new();

    private static T? _instance;
    private static bool _initialized;
    private static bool _quitting;

    static Singleton() => ProcessState.OnReset(ResetSingleton);

    public static bool IsNotNull => _instance.IsAlive();

    /// <summary>Finds or makes the instance. Null once it has been destroyed, and when there are several to choose from.</summary>
    public static T? Instance
    {
        get
        {
            lock (Gate)
            {
                if (!_quitting && !IsNotNull)
                {
                    FindOrCreate()?.Claim();
                }

                return _quitting ? null : _instance;
            }
        }
    }

    public static void ResetSingleton()
    {
        // The fields are cleared after the destruction, since OnDestroy sets _quitting and
        // Instance would then stay null.
        _instance?.SceneObject.DestroyNow();
        (_instance, _initialized, _quitting) = (null, false, false);
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void Deinitialize()
    {
    }

    protected override void OnCreate()
    {
        if (IsNotNull && _instance != this)
        {
            SceneObject.DestroyNow();
        }
        else
        {
            Claim();
        }
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate comes through here too, and must not shut down the instance in use.
        if (_instance != this)
        {
            return;
        }

        // Set before Deinitialize, so that reading Instance from there gives null and does not
        // spawn a replacement.
        _quitting = true;
        if (_initialized)
        {
            Deinitialize();
        }

        (_instance, _initialized) = (null, false);
    }

    private static T? FindOrCreate() => Scenes.FindAll<T>() switch
    {
        [] => Create(),
        [var only] => only,
        _ => null,
    };

    private static T Create()
    {
        var holder = Scenes.FindObject("SingletonHolder(Singleton)") ?? Scenes.FindObject("GlobalManagers");
        return (T)SceneObject.Spawn($"{typeof(T).FullName}(Singleton)", holder?.Transform).Add(typeof(T));
    }

    private void Claim()
    {
        _instance = (T)this;
        // OnCreate and Instance may both claim the same component, so the flag keeps Initialize to
        // one run. _instance is already set, so Initialize can read Instance.
        if (!_initialized)
        {
            _initialized = true;
            Scenes.KeepAcrossLoads(this);
            Initialize();
        }
    }
}
