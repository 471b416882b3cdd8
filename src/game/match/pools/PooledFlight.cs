using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>Sends a pooled effect to a target on a bent path.</summary>
public static class PooledFlight
{
    /// <summary>Flies the object, then returns it to its pool; so it must not carry an <see cref="AutoReturnPool"/>.</summary>
    /// <param name="v">With the direction of flight, it spans the plane that the path bends out of.</param>
    /// <param name="fragment">The bend lies at one such part of the way.</param>
    /// <param name="sign">How far the path bends, in logical pixels, and to which side.</param>
    public static async Task Fly(
        SceneNode flyObj, Vector3 startPos, Vector3 endPos, Vector3 v, int fragment, float flyDuration,
        Ease ease, float delayToReturnToPool, int sign)
    {
        flyObj.KillTweens();
        var way = endPos - startPos;
        var bend = startPos + (way / fragment) + (Vector3.Normalize(Vector3.Cross(way, v)) * sign);

        await flyObj.MoveAlong(Spline.Through(startPos, bend, endPos), flyDuration, lockZ: true).Eased(ease);
        await Wait.Seconds(delayToReturnToPool);
        ObjectPoolManager.ReturnToPool(flyObj.SceneObject);
    }
}
