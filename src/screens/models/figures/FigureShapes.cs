using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>What all the meshes of a figure have in common: the skeleton, the coarse version and the uniform's colours.</summary>
internal static class FigureShapes
{
    private const float CoarseDetail = 0.5f;
    private const int Swatches = 8;

    public static Mesh Skinned(Action<MeshBuilder> addShapes)
    {
        var mesh = MeshBuilder.WithCoarseVersion(addShapes, CoarseDetail);
        mesh.BindPoses = Skeleton.BindPoses();
        return mesh;
    }

    /// <summary>The direction on a shape that is wrapped from its back (u = 0) over its front (0.5) and round again.</summary>
    public static Vector3 Wrapped(float u, float elevationDegrees = 0) =>
        RoundShapes.Direction((0.5f - u) * MathF.Tau, float.DegreesToRadians(elevationDegrees));

    extension(MeshBuilder mesh)
    {
        /// <summary>Whether trimmings that cannot be made out from afar are wanted.</summary>
        public bool IsCloseUp => mesh.Detail > CoarseDetail;

        /// <summary>What follows moves with the bone, and is measured from its joint.</summary>
        public MeshBuilder On(Bone bone) => mesh.On(bone, Matrix4x4.CreateTranslation(Skeleton.Rest(bone)));

        public MeshBuilder On(Bone bone, Matrix4x4 placement)
        {
            mesh.Bone = (int)bone;
            mesh.Placement = placement;
            return mesh;
        }

        /// <summary>Paints in one of the club's colours.</summary>
        public MeshBuilder Wear(Swatch swatch, float gloss = 0)
        {
            mesh.Uv = new Vector2(((int)swatch + 0.5f) / Swatches, 1 - 0.5f / Swatches);
            return mesh.Paint(Color.White, gloss);
        }

        /// <summary>Paints in a colour that is the same for every club.</summary>
        public MeshBuilder Wear(Color color, float gloss = 0) => mesh.Wear(Swatch.White).Paint(color, gloss);
    }
}
