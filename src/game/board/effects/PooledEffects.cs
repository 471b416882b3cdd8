using System.Numerics;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Makes and places the board's pooled effects.</summary>
public static class PooledEffects
{
    private const int PoolCapacity = 20;

    /// <summary>A copy of the template at a place on the screen; null without a template.</summary>
    public static SceneObject? Spawn(SceneObject? template, Vector3 position) =>
        template is null
            ? null
            : ObjectPoolManager.GetFromPool(template, PoolCapacity).Also(effect => effect.Transform.Position = position);

    /// <summary>Makes a graphic add its light to what lies behind it.</summary>
    internal static T Shedding<T>(this T graphic)
        where T : Graphic => graphic.Also(piece => piece.Additive = true);

    /// <summary>Makes an effect play its tracks whenever it is taken out, and go back to its pool by itself.</summary>
    internal static SceneObject Lasting(this SceneObject effect, float seconds, params Track[] tracks) =>
        effect.With(new TimelineDirector { PlayOnEnable = true, Timeline = [.. tracks] }, new AutoReturnPool { LifeTime = seconds });
}
