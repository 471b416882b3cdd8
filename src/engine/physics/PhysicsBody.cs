using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>How a push acts: for one fixed step or at once, and against the body's mass or regardless of it.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}

/// <summary>Moves its object by a velocity that forces can change.</summary>
public sealed class PhysicsBody : Behaviour
{
    public float Mass { get; set; } = 1f;

    public Vector3 Velocity { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Velocity += force * mode switch
    {
        ForceMode.Force => Clock.FixedDeltaTime / Mass,
        ForceMode.Acceleration => Clock.FixedDeltaTime,
        ForceMode.Impulse => 1f / Mass,
        _ => 1f,
    };

    protected override void OnFixedUpdate() => Transform.Position += Velocity * Clock.FixedDeltaTime;
}
