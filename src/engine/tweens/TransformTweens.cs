using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Tweens of an object's place, scale and rotation. They can be started from the object or from any of its components.</summary>
public static class TransformTweens
{
    private const float FullTurn = 360f;

    extension(SceneNode node)
    {
        /// <summary>Kills, without completing them, the tweens that are tied to this object or to any of its components.</summary>
        public void KillTweens() =>
            TweenRunner.KillWhere(tween => tween.Target is SceneNode target && target.SceneObject == node.SceneObject);

        public ValueTween<Vector3> MoveTo(Vector3 world, float seconds) =>
            Tween.To(() => node.Transform.Position, value => node.Transform.Position = value, world, seconds).TiedTo(node);

        public ValueTween<Vector3> MoveTo(Vector2 world, float seconds) => node.MoveTo(world.WithZ(node.Transform.Position.Z), seconds);

        public ValueTween<Vector3> LocalMoveTo(Vector3 local, float seconds) =>
            Tween.To(() => node.Transform.LocalPosition, value => node.Transform.LocalPosition = value, local, seconds).TiedTo(node);

        public ValueTween<float> LocalMoveXTo(float x, float seconds) => Tween.To(
            () => node.Transform.LocalPosition.X,
            value => node.Transform.LocalPosition = node.Transform.LocalPosition with { X = value },
            x,
            seconds).TiedTo(node);

        public ValueTween<Vector2> AnchoredMoveTo(Vector2 anchored, float seconds) => Tween.To(
            () => node.UiRect.AnchoredPosition, value => node.UiRect.AnchoredPosition = value, anchored, seconds).TiedTo(node);

        /// <summary>Travels along a path in world space; <paramref name="lockZ"/> leaves the object's own depth alone.</summary>
        public ValueTween<float> MoveAlong(Spline path, float seconds, bool lockZ = false) => Tween.Value(0, 1, seconds, progress =>
        {
            var point = path.Evaluate(progress);
            node.Transform.Position = lockZ ? point with { Z = node.Transform.Position.Z } : point;
        }).TiedTo(node);

        /// <summary>Tweens the size delta of a rectangle.</summary>
        public ValueTween<Vector2> SizeTo(Vector2 size, float seconds) =>
            Tween.To(() => node.UiRect.SizeDelta, value => node.UiRect.SizeDelta = value, size, seconds).TiedTo(node);

        public ValueTween<Vector3> ScaleTo(Vector3 scale, float seconds) =>
            Tween.To(() => node.Transform.LocalScale, value => node.Transform.LocalScale = value, scale, seconds).TiedTo(node);

        public ValueTween<Vector3> ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

        /// <summary>Turns to world Euler angles the short way round.</summary>
        public ValueTween<Vector3> RotateTo(Vector3 degrees, float seconds) => new ValueTween<Vector3>(
            () => node.Transform.EulerAngles, value => node.Transform.EulerAngles = value, degrees, seconds, LerpAngles).TiedTo(node);

        /// <summary>Turns about Z by any angle, anticlockwise.</summary>
        public ValueTween<Vector3> SpinBy(float degrees, float seconds) => new ValueTween<Vector3>(
            () => node.Transform.LocalEulerAngles,
            value => node.Transform.LocalEulerAngles = value,
            Vector3.UnitZ * degrees,
            seconds,
            (start, turn, share) => start + turn * share).TiedTo(node);
    }

    private static Vector3 LerpAngles(Vector3 from, Vector3 to, float share) =>
        from + share * new Vector3(ShortTurn(to.X - from.X), ShortTurn(to.Y - from.Y), ShortTurn(to.Z - from.Z));

    private static float ShortTurn(float degrees) => MathF.IEEERemainder(degrees, FullTurn);
}
