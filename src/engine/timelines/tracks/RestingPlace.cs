using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Remembers where an object belongs while offsets move it, so that interrupted and repeated plays never make it drift.</summary>
internal sealed class RestingPlace : Component
{
    [Authored]
    private Vector3 _rest = Vector3.Zero;

    [Authored]
    private Vector3 _shown = new(float.NaN);

    public Vector3 Displace(Vector3 current, int axis, float offset)
    {
        // If the object is not where the last offset left it, something else has given it a new home.
        if (!Scalar.Approximately(current[axis], _shown[axis]))
        {
            _rest[axis] = current[axis];
        }

        current[axis] = _shown[axis] = _rest[axis] + offset;
        return current;
    }
}
