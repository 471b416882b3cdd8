/*
 * Hands both directions of the copy to TransformData, whose WriteTo and ReadFrom decide which
 * values of the Transform are kept.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Places its object differently on each layout platform.</summary>
public sealed class PlatformDependentTransform : PlatformDependentComponentConfig<Transform, TransformData>
{
    protected override void Apply(Transform component, TransformData data) => data.WriteTo(component);

    protected override void Store(Transform component, TransformData data) => data.ReadFrom(component);
}
