/*
 * Holds a transform's local values and copies all three at once, out through WriteTo and in
 * through ReadFrom.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A transform's place, turn and scale for one layout platform.</summary>
[Authored]
public class TransformData : IDataWithDirtyFlag
{
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalEulerAngles { get; set; }

    /// <summary>
    /// Starts at one, since a scale of zero would flatten the object when unedited data is applied.
    /// </summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public bool IsDirty { get; set; }

    /// <summary>
    /// Not virtual: a derived class's extra values must be copied by its caller.
    /// </summary>
    internal void WriteTo(Transform transform) =>
        (transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale) = (LocalPosition, LocalEulerAngles, LocalScale);

    internal void ReadFrom(Transform transform) =>
        (LocalPosition, LocalEulerAngles, LocalScale) = (transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale);
}
