using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Runs the routines of code that has no component of its own. The first one made survives scene loads.</summary>
public sealed class RoutineDispatcher : Behaviour, IRoutineRunner
{
    private const string Missing = "RoutineDispatcher could not find the RoutineDispatcher object. "
        + "Please ensure you have added the Dispatcher Template to your scene.";

    private static readonly Lock Gate = new();

    private static RoutineDispatcher? _instance;

    static RoutineDispatcher() => ProcessState.OnReset(() => _instance = null);

    public static RoutineDispatcher? Instance
    {
        get
        {
            lock (Gate)
            {
                return _instance.IsAlive() ? _instance : _instance = Scenes.FindFirst<RoutineDispatcher>();
            }
        }
    }

    private static RoutineDispatcher Required => Instance ?? throw new InvalidOperationException(Missing);

    public static bool Exists() => Instance is not null;

    /// <summary>Starts the routine; its first step runs inside this call.</summary>
    public static Routine Dispatch(IEnumerator routine) => Required.StartRoutine(routine);

    /// <summary>Also reports the end: with the error that caused it, or with null. A stopped routine reports nothing.</summary>
    public static Routine Dispatch(IEnumerator routine, Action<Exception?> done) => Required.StartThrowingRoutine(routine, done);

    public static void Stop(IEnumerator routine) => Required.StopRoutine(routine);

    public static void Stop(Routine handle) => handle.Stop();

    public static void StopAll() => Required.StopAllRoutines();

    protected override void OnCreate()
    {
        if (Instance is { } first && first != this)
        {
            SceneObject.DestroyNow();
            return;
        }

        _instance = this;
        Scenes.KeepAcrossLoads(this);
        Log.Info(
            $"[Singleton] An instance of '{GetType().Name}' is needed in the scene, so '{Name}' was created with KeepAcrossSceneLoads.");
    }
}
