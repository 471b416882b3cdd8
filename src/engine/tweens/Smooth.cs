using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Follows a moving goal like a critically damped spring, for motion whose end is not known in advance.</summary>
public static class Smooth
{
    private const float ShortestSmoothTime = 0.0001f;

    /// <summary>One step towards the goal, never past it. The caller keeps <paramref name="velocity"/> between steps.</summary>
    public static float Damp(float current, float goal, ref float velocity, float smoothTime, float deltaTime)
    {
        var stiffness = 2 / MathF.Max(smoothTime, ShortestSmoothTime);
        var decay = MathF.Exp(-stiffness * deltaTime);
        var distance = current - goal;
        var drift = (velocity + stiffness * distance) * deltaTime;
        var remaining = (distance + drift) * decay;
        if (remaining * distance < 0)
        {
            velocity = 0;
            return goal;
        }

        velocity = (velocity - stiffness * drift) * decay;
        return goal + remaining;
    }

    /// <inheritdoc cref="Damp(float, float, ref float, float, float)"/>
    public static Vector2 Damp(Vector2 current, Vector2 goal, ref Vector2 velocity, float smoothTime, float deltaTime) => new(
        Damp(current.X, goal.X, ref velocity.X, smoothTime, deltaTime),
        Damp(current.Y, goal.Y, ref velocity.Y, smoothTime, deltaTime));

    /// <inheritdoc cref="Damp(float, float, ref float, float, float)"/>
    public static Vector3 Damp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
        Damp(current.X, goal.X, ref velocity.X, smoothTime, deltaTime),
        Damp(current.Y, goal.Y, ref velocity.Y, smoothTime, deltaTime),
        Damp(current.Z, goal.Z, ref velocity.Z, smoothTime, deltaTime));
}
