/*
 * Builds a unit sphere with a seam tube and stitches laid over its surface. Build joins two
 * pieces, each with its own mesh and material, and Stitching samples the closed curve that Seam
 * returns for shares from 0 to 1.
 */
using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>A ball of radius 1 that bears a close look, stitch by stitch.</summary>
internal static class ShowpieceBall
{
    private const int Stitches = 56;
    private const float StitchReach = 0.085f;
    private const float StitchLean = 0.045f;
    private const float Thread = 0.018f;

    /// <summary>How deeply the seam swings; at 0 it would be the equator.</summary>
    private const float Swing = 0.3f;

    public static SceneObject Build() => new SceneObject("Ball").Containing(
        Piece("Hide", new MeshBuilder().Sphere(Vector3.Zero, 1, 48), new Material("ShowpieceHide") { Outline = 0.035f }),
        Piece("Seam", Stitching(), new Material("ShowpieceSeam")));

    private static SceneObject Piece(string name, MeshBuilder mesh, Material material) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = mesh.Build(), Material = material });

    private static MeshBuilder Stitching()
    {
        var mesh = new MeshBuilder().Paint(Tone.Grey.Light).Tube(Seam, Thread / 2, steps: 128, sides: 4).Paint(Tone.Red.Body);
        // The counter is a float so that i / Stitches keeps its fraction; whole-number division
        // would put all 56 stitches at share 0.
        for (var i = 0f; i < Stitches; i++)
        {
            var point = Seam(i / Stitches);
            var along = Vector3.Normalize(Seam((i + 0.1f) / Stitches) - point);
            var across = Vector3.Cross(point, along) * StitchReach;
            // Normalizing brings the far end back onto the sphere, since a straight step sideways
            // from the surface would leave it hanging above the hide.
            mesh.Capsule(point, Vector3.Normalize(point + across + (along * StitchLean)), Thread, Thread);
            mesh.Capsule(point, Vector3.Normalize(point - across + (along * StitchLean)), Thread, Thread);
        }

        return mesh;
    }

    private static Vector3 Seam(float share)
    {
        // Girth and Swing must add up to 1: the squared length of the returned point is (Girth +
        // Swing) squared, so the curve stays on the unit sphere. Share 0 gives (0, 1, 0).
        const float Girth = 1 - Swing;
        var angle = share * MathF.Tau;
        return new Vector3(
            2 * MathF.Sqrt(Girth * Swing) * MathF.Sin(2 * angle),
            (Girth * MathF.Cos(angle)) + (Swing * MathF.Cos(3 * angle)),
            (Girth * MathF.Sin(angle)) - (Swing * MathF.Sin(3 * angle)));
    }
}
