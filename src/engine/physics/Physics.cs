using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Finds colliders by ray or by point. Nothing collides: the game's outcomes come from its rules.</summary>
public static class Physics
{
    /// <summary>The distance to the nearest collider of a kind within reach; null when the ray meets none.</summary>
    public static float? Raycast<T>(Ray ray, float reach, int layerMask = Layers.Everything)
        where T : Collider => On<T>(layerMask).Select(collider => collider.DistanceAlong(ray)).Where(distance => distance <= reach).Min();

    /// <summary>The flat collider of least z that covers a point of the world's x-y plane.</summary>
    public static BoxCollider2D? OverlapPoint(Vector2 point, int layerMask = Layers.Everything) =>
        On<BoxCollider2D>(layerMask).Where(collider => collider.Covers(point)).MinBy(collider => collider.Transform.Position.Z);

    private static IEnumerable<T> On<T>(int layerMask)
        where T : Collider => Collider.All.OfType<T>().Where(collider => Layers.Includes(layerMask, collider.SceneObject.Layer));
}
