using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>Returns a pooled effect a set time after each time it is enabled.</summary>
public sealed class AutoReturnPool : QuorBehaviour
{
    public float LifeTime { get; init; } = 2;

    // Each enabling waits on its own and nothing cancels it: an effect handed back early and taken out again is returned by
    // its first wait too, and the second hand-over is the pool's duplicate-release error.
    protected override void QuorOnEnable() => ReturnLater().Forget();

    private async Task ReturnLater()
    {
        await Wait.Seconds(LifeTime);
        ObjectPoolManager.ReturnToPool(SceneObject);
    }
}
