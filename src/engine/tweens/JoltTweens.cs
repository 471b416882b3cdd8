using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Punches and shakes. They add to a property and take it all back, so overlapping jolts leave nothing behind.</summary>
public static class JoltTweens
{
    private const int FewestSwings = 2;
    private const float HalfTurn = 180f;

    extension(SceneNode node)
    {
        /// <summary>Springs the scale out by <paramref name="punch"/> and lets it swing back to rest.</summary>
        /// <param name="punch">What is added to the scale at the first peak.</param>
        /// <param name="seconds">The time until it rests.</param>
        /// <param name="vibrato">Swings per second.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 (not at all) to 1.</param>
        public ValueTween<float> PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f)
        {
            var swings = Swings(seconds, vibrato, swing => swing % 2 == 0 ? punch : -punch * elasticity);
            return Jolt(node, swings, seconds, change => node.Transform.LocalScale += change);
        }

        /// <summary>Rattles the position, fading out. Each swing heads back, give or take <paramref name="randomness"/> degrees.</summary>
        public ValueTween<float> ShakePosition(Vector3 strength, float seconds, int vibrato = 10, float randomness = 90f) =>
            Jolt(node, Shakes(strength, seconds, vibrato, randomness), seconds, change => node.Transform.LocalPosition += change);

        /// <summary>Rattles the rotation by up to <paramref name="degrees"/>, fading out.</summary>
        public ValueTween<float> ShakeRotation(Vector3 degrees, float seconds, int vibrato = 10, float randomness = 90f) =>
            Jolt(node, Shakes(degrees, seconds, vibrato, randomness), seconds, change => node.Transform.LocalEulerAngles += change);
    }

    private static ValueTween<float> Jolt(SceneNode node, Curve<Vector3> offsets, float seconds, Action<Vector3> add)
    {
        var applied = Vector3.Zero;
        return Tween.Value(0, 1, seconds, progress =>
        {
            var offset = offsets.Evaluate(progress);
            add(offset - applied);
            applied = offset;
        }).Eased(Ease.Linear).TiedTo(node);
    }

    private static Curve<Vector3> Shakes(Vector3 strength, float seconds, int vibrato, float randomness)
    {
        var heading = Cosmetic.Range(-HalfTurn, HalfTurn);
        return Swings(seconds, vibrato, swing =>
        {
            heading += HalfTurn + Cosmetic.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            return strength * new Vector3(cos, sin, swing % 2 == 0 ? 1 : -1);
        });
    }

    private static Curve<Vector3> Swings(float seconds, int vibrato, Func<int, Vector3> peakOf)
    {
        var count = Math.Max((int)(vibrato * seconds), FewestSwings);
        List<Key<Vector3>> keys = [(0, Vector3.Zero), (1, Vector3.Zero, Ease.InOutSine)];
        for (var swing = 0; swing < count - 1; swing++)
        {
            keys.Add(((swing + 0.5) / count, peakOf(swing) * (count - swing) / count, Ease.InOutSine));
        }

        return new Curve<Vector3>(Vector3.Lerp, keys);
    }
}
