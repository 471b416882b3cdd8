using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>Returns a pooled effect a set time after it is taken out, unless it was returned before.</summary>
public sealed class AutoReturnPool : QuorBehaviour
{
    private readonly TaskTokenHelper _tasks = new();

    public float LifeTime { get; init; } = 2;

    protected override void QuorOnEnable() => ReturnLater().Forget();

    // A wait left running past a return would hand the effect back while its next use is still showing, cutting
    // that use short, and its own late hand-over would then find the effect in the pool and fail as a double return.
    protected override void QuorOnDisable() => _tasks.ClearRunningTasks();

    private async Task ReturnLater()
    {
        await Wait.Seconds(LifeTime, _tasks.Token);
        ObjectPoolManager.ReturnToPool(SceneObject);
    }
}
