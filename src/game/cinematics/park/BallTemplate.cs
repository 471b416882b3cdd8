using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Builds the ball, with its seam, its shadow and its trail.</summary>
public static class BallTemplate
{
    public const float Radius = 0.095f;

    private static readonly Material Hide = new("Ball") { Outline = 0.012f, Tint = new Color(1.15f, 1.15f, 1.15f) };

    private static readonly Mesh Ball = new MeshBuilder()
        .Sphere(Vector3.Zero, Radius, 14)
        .Paint(Color.FromRgb(0xE0282F)).Tube(Seam, Radius * 0.075f, steps: 32, sides: 4)
        .Build();

    /// <summary>The root is what a track moves; its child "Trail" has the <see cref="TrailRenderer"/>.</summary>
    public static SceneObject Build() => new SceneObject("Ball").Containing(
        new SceneObject("Model").With(new MeshRenderer { Mesh = Ball, Material = Hide }, new FlyingBall()),
        new SceneObject("Shadow").With(new BlobShadow { Radius = Radius * 2 }),
        new SceneObject("Trail").With(new TrailRenderer { Width = Radius * 2.2f }));

    private static Vector3 Seam(float t) =>
        RoundShapes.Direction(MathF.Tau * t + 0.42f * MathF.Sin(4 * MathF.Tau * t), 0.85f * MathF.Sin(2 * MathF.Tau * t)) * Radius * 0.97f;
}
