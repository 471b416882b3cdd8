using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Pushes a body once each time it is asked to, for trying out forces.</summary>
public sealed class TestAddForce : Behaviour
{
    public required PhysicsBody Rigid { get; init; }

    public Vector3 Force { get; set; }

    public ForceMode ForceMode { get; set; }

    /// <summary>Takes <see cref="Force"/> as the body's new velocity instead.</summary>
    public bool ForceVelocity { get; set; }

    public bool AddForceNow { get; set; }

    protected override void OnUpdate()
    {
        if (!AddForceNow)
        {
            return;
        }

        AddForceNow = false;
        if (ForceVelocity)
        {
            Rigid.Velocity = Force;
        }
        else
        {
            Rigid.AddForce(Force, ForceMode);
        }
    }
}
