/*
 * Each late update turns the ball about one fixed axis by the distance it moved since the last,
 * then scales it to the largest radius that a perspective camera seeing its layer asks for.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Spins the ball as it travels, and swells it when it is far from the camera, so that the eye never loses it.</summary>
public sealed class FlyingBall : Behaviour
{
    private const float LeastRadiusInPixels = 9;
    private const float RadiansPerMetre = 1.6f;

    private static readonly Vector3 SpinAxis = Vector3.Normalize(new Vector3(1, 0.35f, 0.2f));

    private Vector3 _lastPlace;
    private float _spin;

    protected override void OnLateUpdate()
    {
        var place = Transform.Position;
        // Wrapping at a full turn keeps the angle small however far the ball flies; one turn takes
        // Tau / 1.6, about 3.9 m.
        _spin = Scalar.Repeat(_spin + Vector3.Distance(place, _lastPlace) * RadiansPerMetre, MathF.Tau);
        _lastPlace = place;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(SpinAxis, _spin);

        var radius = BallTemplate.Radius;
        for (var i = 0; i < Camera.All.Count; i++)
        {
            // Twice the half height over the viewport's height is metres per pixel at the ball's
            // depth: with 10 m and 1000 pixels, 9 * 20 / 1000 gives a radius of 0.18 m.
            if (Camera.All[i] is { Orthographic: false } camera && camera.Sees(SceneObject.Layer))
                radius = MathF.Max(
                    radius, LeastRadiusInPixels * 2 * camera.HalfHeightAt(camera.WorldToViewportPoint(place).Z) / camera.Viewport.Height);
        }
        Transform.LocalScale = new Vector3(radius / BallTemplate.Radius);
    }
}
