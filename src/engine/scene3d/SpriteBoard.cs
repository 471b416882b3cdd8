using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Shows a sprite in the 3D world, upright and readable by a camera that looks along the object's +z.</summary>
public sealed class SpriteBoard : MeshRenderer
{
    private static readonly Mesh Square = new MeshBuilder().Picture(Vector3.Zero, Vector3.UnitX, Vector3.UnitY).Build();

    public Sprite? Sprite { get; set; }

    /// <summary>In metres; the width follows from the sprite.</summary>
    public float Height { get; set; } = 1;

    private protected override Matrix4x4 Placement =>
        Matrix4x4.CreateScale(Sprite is null ? Vector3.Zero : new Vector3(Sprite.Size.X / Sprite.Size.Y, 1, 1) * Height) * base.Placement;

    internal override void Prepare(Camera camera) => Material?.Texture = Sprite;

    protected override void OnCreate()
    {
        Mesh = Square;
        Material = new Material(Name) { Unlit = true, Transparent = true };
    }
}
