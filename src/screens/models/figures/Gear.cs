/*
 * Models what a figure holds or wears for its role, straight into the mesh builder that the caller
 * passes in. Add picks the helpers by role, and each helper selects a bone first, so its
 * coordinates are measured from that joint at rest. The builder keeps the bone and the colour
 * until they are set again, so the order of calls within and between helpers matters. Finer pieces
 * are added only when the builder is close up.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Bats, gloves and the catcher's padding.</summary>
internal static class Gear
{
    private static readonly Color Ash = Color.FromRgb(0xF0BE74);
    private static readonly Color Tape = Color.FromRgb(0x2A2F45);
    private static readonly Color Leather = Color.FromRgb(0xC4762F);
    private static readonly Color Pocket = Color.FromRgb(0x8A4A1C);
    private static readonly Color Lace = Color.FromRgb(0xF6DCA8);

    /// <summary>
    /// An umpire matches no case and gets nothing.
    /// </summary>
    public static void Add(MeshBuilder mesh, BodyRole role)
    {
        switch (role)
        {
            case BodyRole.Batter:
                AddBat(mesh);
                // The white set here also colours the right fist, which sets none itself.
                AddFist(mesh.Wear(Color.White), Bone.LeftHand);
                AddFist(mesh, Bone.RightHand);
                break;
            case BodyRole.Catcher:
                AddMitt(mesh);
                AddPadding(mesh);
                break;
            case BodyRole.Fielder or BodyRole.Pitcher:
                AddGlove(mesh);
                break;
        }
    }

    public static void AddFist(MeshBuilder mesh, Bone hand)
    {
        mesh.On(hand).RoundedBox(Vector3.Zero, new(0.15f, 0.155f, 0.14f), 0.85f, 10);
        // The left arm lies towards negative x, so the negated sign puts the small capsule on the
        // body's side of either hand.
        var outward = hand == Bone.LeftHand ? -1 : 1;
        if (mesh.IsCloseUp)
            mesh.Capsule(new(-outward * 0.03f, 0.025f, 0.045f), new(-outward * 0.045f, -0.025f, 0.07f), 0.033f, 0.029f, 6);
    }

    private static void AddBat(MeshBuilder mesh)
    {
        mesh.On(Bone.Bat).Wear(Tape).Lathe([new(0, -0.235f), new(0.05f, -0.22f), new(0.028f, -0.19f), new(0.03f, 0.16f)], 10);
        // Starts at 0.16, where the tape ends, so that the two profiles leave no gap along the
        // bat.
        mesh.Wear(Ash, 0.7f)
            .Lathe([new(0.028f, 0.16f), new(0.04f, 0.32f), new(0.064f, 0.54f), new(0.071f, 0.8f), new(0.055f, 0.86f), new(0, 0.88f)]);
        // The band is about 0.003 wider than the wood beneath, which measures roughly 0.054 at
        // 0.45, so it stays visible.
        if (mesh.IsCloseUp)
            mesh.Wear(Swatch.Cap, 0.7f).Lathe([new(0.057f, 0.45f), new(0.062f, 0.495f)]);
    }

    private static void AddGlove(MeshBuilder mesh)
    {
        mesh.On(Bone.LeftHand).Wear(Leather, 0.25f);
        if (!mesh.IsCloseUp)
        {
            mesh.Ellipsoid(new(0, -0.07f, 0), new(0.15f, 0.18f, 0.08f));
            return;
        }

        mesh.Ellipsoid(new(0, -0.03f, -0.01f), new(0.125f, 0.125f, 0.065f));
        // The squared term shortens the outer fingers: their tips end at -0.17, those of the inner
        // two at -0.206.
        foreach (var spread in (float[])[-1.5f, -0.5f, 0.5f, 1.5f])
            mesh.Capsule(new(spread * 0.05f - 0.01f, -0.06f, -0.01f),
                new(spread * 0.066f - 0.015f, -0.21f + 0.018f * spread * spread, 0.035f), 0.042f, 0.039f, 8);
        mesh.Capsule(new(0.07f, 0, 0.01f), new(0.165f, -0.085f, 0.06f), 0.046f, 0.04f, 8);
        mesh.Wear(Pocket).Ellipsoid(new(0.015f, -0.06f, 0.035f), new(0.085f, 0.08f, 0.03f), 10);
        mesh.Wear(Lace).Tube(t => new(float.Lerp(-0.14f, 0.12f, t), -0.15f - 0.045f * MathF.Sin(t * MathF.PI), -0.016f), 0.009f, 6, 4);
    }

    private static void AddMitt(MeshBuilder mesh)
    {
        Vector3 center = new(0, -0.05f, 0);
        mesh.On(Bone.LeftHand).Wear(Leather, 0.25f);
        mesh.Lathe(
            center, Vector3.UnitZ, [new(0, -0.075f), new(0.13f, -0.05f), new(0.18f, 0.02f), new(0.155f, 0.075f), new(0.1f, 0.06f)], 14);
        // Continues from the leather's last ring, radius 0.1 at 0.06, and sinks to 0.02 in the
        // middle, which closes the mitt as a hollow.
        mesh.Wear(Pocket).Lathe(center, Vector3.UnitZ, [new(0.1f, 0.06f), new(0, 0.02f)], 14);
    }

    private static void AddPadding(MeshBuilder mesh)
    {
        mesh.On(Bone.Chest).Wear(Swatch.Dark, 0.2f).RoundedBox(new(0, 0.18f, 0.13f), new(0.42f, 0.44f, 0.2f), 0.65f);
        for (var rib = 0; rib < 3; rib++)
            mesh.Wear(rib == 2 ? Swatch.Accent : Swatch.Cap, 0.3f)
                .RoundedBox(new(0, 0.07f + rib * 0.1f, 0.21f), new(0.28f + rib * 0.02f, 0.085f, 0.07f), 0.6f, 10);

        foreach (var shin in (Bone[])[Bone.LeftShin, Bone.RightShin])
        {
            // The shin's joint is the knee, so the cap sits there and the guard below stops short
            // of the ankle, 0.255 down.
            mesh.On(shin).Wear(Swatch.Dark, 0.8f).Ellipsoid(new(0, 0, 0.045f), new(0.1f, 0.1f, 0.085f), 10);
            mesh.Capsule(new(0, -0.1f, 0.035f), new(0, -0.2f, 0.03f), 0.08f, 0.068f);
        }
    }
}
