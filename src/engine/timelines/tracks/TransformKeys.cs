/*
 * Turns keyed values into changes of an object's position, scale, rotation and size. Each track
 * method hands its keys to the track with one of the static properties, which pair a lerp with a
 * setter that writes the value to a node. The properties are shared between tracks and hold
 * nothing about a node; what an offset must remember lives in a RestingPlace on the object itself.
 * Position, X, Y and both offsets write through SetPlace.
 */
using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The keyed properties that every object has. Positions are anchored positions on rectangles, and local ones elsewhere.</summary>
public static class TransformKeys
{
    private static readonly AnimatedProperty<Vector3> PositionProperty = new(Vector3.Lerp, SetPlace);
    /// <summary>
    /// Reads the place back and replaces one coordinate, so that X and Y tracks can play together,
    /// whereas Position writes all three axes.
    /// </summary>
    private static readonly AnimatedProperty<float> XProperty = Number((node, x) => SetPlace(node, PlaceOf(node) with { X = x }));
    private static readonly AnimatedProperty<float> YProperty = Number((node, y) => SetPlace(node, PlaceOf(node) with { Y = y }));
    /// <summary>
    /// An offset counts from the resting coordinate, not from the last one shown: at rest at 100,
    /// offsets of 5 and then 8 show 105 and 108, not 113.
    /// </summary>
    private static readonly AnimatedProperty<float> OffsetXProperty = Number((node, x) => Displace(node, 0, x));
    private static readonly AnimatedProperty<float> OffsetYProperty = Number((node, y) => Displace(node, 1, y));
    /// <summary>
    /// Writes all three axes, and so replaces whatever ScaleX or ScaleY wrote before it.
    /// </summary>
    private static readonly AnimatedProperty<float> ScaleProperty = Number((node, scale) => node.Transform.LocalScale = new Vector3(scale));

    private static readonly AnimatedProperty<float> ScaleXProperty =
        Number((node, x) => node.Transform.LocalScale = node.Transform.LocalScale with { X = x });

    private static readonly AnimatedProperty<float> ScaleYProperty =
        Number((node, y) => node.Transform.LocalScale = node.Transform.LocalScale with { Y = y });

    /// <summary>
    /// Sets the X and Y angles to zero, so an object tilted about those axes needs Euler instead.
    /// </summary>
    private static readonly AnimatedProperty<float> RotationProperty =
        Number((node, degrees) => node.Transform.LocalEulerAngles = Vector3.UnitZ * degrees);

    /// <summary>
    /// Blends the plain numbers, so halfway from 350 to 10 is 180, the long way round.
    /// </summary>
    private static readonly AnimatedProperty<Vector3> EulerProperty =
        new(Vector3.Lerp, (node, degrees) => node.Transform.LocalEulerAngles = degrees);

    private static readonly AnimatedProperty<Vector2> SizeProperty = new(Vector2.Lerp, (node, size) => node.UiRect.SizeDelta = size);

    extension(AnimationTrack track)
    {
        public AnimationTrack Position(params IEnumerable<Key<Vector3>> keys) => track.Keys(PositionProperty, keys);

        public AnimationTrack X(params IEnumerable<Key<float>> keys) => track.Keys(XProperty, keys);

        public AnimationTrack Y(params IEnumerable<Key<float>> keys) => track.Keys(YProperty, keys);

        /// <summary>The distance to the right of wherever the template, a layout or other code has put the object.</summary>
        public AnimationTrack OffsetX(params IEnumerable<Key<float>> keys) => track.Keys(OffsetXProperty, keys);

        /// <summary>The distance above wherever the template, a layout or other code has put the object.</summary>
        public AnimationTrack OffsetY(params IEnumerable<Key<float>> keys) => track.Keys(OffsetYProperty, keys);

        public AnimationTrack Scale(params IEnumerable<Key<float>> keys) => track.Keys(ScaleProperty, keys);

        public AnimationTrack ScaleX(params IEnumerable<Key<float>> keys) => track.Keys(ScaleXProperty, keys);

        public AnimationTrack ScaleY(params IEnumerable<Key<float>> keys) => track.Keys(ScaleYProperty, keys);

        /// <summary>Degrees about Z, anticlockwise and unwrapped.</summary>
        public AnimationTrack Rotation(params IEnumerable<Key<float>> keys) => track.Keys(RotationProperty, keys);

        /// <summary>Local Euler angles in degrees, unwrapped.</summary>
        public AnimationTrack Euler(params IEnumerable<Key<Vector3>> keys) => track.Keys(EulerProperty, keys);

        /// <summary>The size delta of a rectangle.</summary>
        public AnimationTrack Size(params IEnumerable<Key<Vector2>> keys) => track.Keys(SizeProperty, keys);

        /// <summary>Grows to full size with a small overshoot.</summary>
        public AnimationTrack Pop(double at, double seconds, float from = 0f) => track.Scale((at, from), (at + seconds, 1f, Ease.OutBack));
    }

    /// <summary>
    /// float.Lerp does not clamp its share, which lets an overshooting ease such as the one in Pop
    /// go past the key's value.
    /// </summary>
    private static AnimatedProperty<float> Number(Action<SceneNode, float> set) => new(float.Lerp, set);

    /// <summary>
    /// Must choose the same kind of coordinate as SetPlace, or X, Y and the offsets would read one
    /// position and write another.
    /// </summary>
    private static Vector3 PlaceOf(SceneNode node) =>
        node.Transform is UiRect rect ? rect.AnchoredPosition3D : node.Transform.LocalPosition;

    private static void SetPlace(SceneNode node, Vector3 place)
    {
        if (node.Transform is UiRect rect)
        {
            rect.AnchoredPosition3D = place;
        }
        else
        {
            node.Transform.LocalPosition = place;
        }
    }

    /// <summary>
    /// Both axes share the object's one RestingPlace, whose shown coordinates begin as NaN so that
    /// the first offset on an axis takes the current coordinate as its rest.
    /// </summary>
    private static void Displace(SceneNode node, int axis, float offset) =>
        SetPlace(node, node.GetOrAdd<RestingPlace>().Displace(PlaceOf(node), axis, offset));
}
