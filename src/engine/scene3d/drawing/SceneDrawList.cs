using System.Numerics;
using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>The 3D half of a frame: for each enabled camera, the meshes that it sees, in the order to draw them.</summary>
public sealed class SceneDrawList
{
    /// <summary>A mesh whose bounds span fewer logical pixels than this is drawn coarse, and without an outline.</summary>
    private const float CloseUpSize = 330;

    private static readonly Comparison<Camera> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    // Opaque meshes go near to far, so that hidden pixels are never shaded; transparent ones follow, far to near.
    private static readonly Comparison<MeshDraw> DrawOrder = (a, b) => a.Material.Transparent != b.Material.Transparent
        ? a.Material.Transparent.CompareTo(b.Material.Transparent)
        : a.Distance.CompareTo(b.Distance) * (a.Material.Transparent ? -1 : 1);

    private readonly List<Camera> _cameras = [];
    private readonly List<CameraPass> _passes = [];
    private readonly List<MeshDraw> _draws = [];
    private readonly List<Vector4> _placementRows = [];

    public ReadOnlySpan<CameraPass> Passes => CollectionsMarshal.AsSpan(_passes);

    public ReadOnlySpan<MeshDraw> Draws => CollectionsMarshal.AsSpan(_draws);

    /// <summary>Three rows for each placement: their dot products with a vertex give its x, y and z in the world.</summary>
    public ReadOnlySpan<Vector4> PlacementRows => CollectionsMarshal.AsSpan(_placementRows);

    public int TriangleCount { get; private set; }

    public void Build()
    {
        _cameras.Clear();
        _passes.Clear();
        _draws.Clear();
        _placementRows.Clear();
        TriangleCount = 0;

        _cameras.AddRange(Camera.All);
        _cameras.Sort(ByDepth);
        foreach (var camera in _cameras)
            AddPass(camera);
    }

    internal void AddPlacement(in Matrix4x4 toWorld)
    {
        var rows = Matrix4x4.Transpose(toWorld);
        _placementRows.AddRange(rows.X, rows.Y, rows.Z);
    }

    private void AddPass(Camera camera)
    {
        var viewProjection = camera.ViewProjection;
        var frustum = new Frustum(viewProjection);
        var ahead = new Plane(camera.Transform.Forward, -Vector3.Dot(camera.Transform.Forward, camera.Transform.Position));
        var first = _draws.Count;
        foreach (var renderer in MeshRenderer.All)
        {
            if (camera.Sees(renderer.SceneObject.Layer))
                AddIfVisible(renderer, camera, frustum, ahead);
        }

        if (_draws.Count == first && camera.ClearColor is null)
            return;
        CollectionsMarshal.AsSpan(_draws)[first..].Sort(DrawOrder);
        var sun = SunLight.For(camera);
        var toSun = -sun?.Transform.Forward ?? Vector3.Transform(Lighting.OverTheShoulder, camera.Transform.Rotation);
        _passes.Add(new CameraPass(camera, viewProjection, sun?.Lighting ?? Lighting.Daylight, toSun, first.._draws.Count));
    }

    private void AddIfVisible(MeshRenderer renderer, Camera camera, in Frustum frustum, Plane ahead)
    {
        if (renderer is not { Mesh: { } mesh, Material: { } material })
            return;

        renderer.Prepare(camera);
        var bounds = renderer.BoundsOf(mesh);
        if (bounds.Radius == 0 || !(frustum.Touches(bounds) || renderer is SkinnedMeshRenderer { UpdateWhenOffscreen: true }))
            return;

        var distance = Plane.DotCoordinate(ahead, bounds.Center);
        var isCloseUp = bounds.Radius * camera.Viewport.Height >= CloseUpSize * camera.HalfHeightAt(MathF.Abs(distance));
        var shown = isCloseUp ? mesh : mesh.Coarse ?? mesh;
        var isOutlined = isCloseUp && material.Outline > 0;
        var firstRow = _placementRows.Count;
        renderer.AddPlacements(mesh, this);
        _draws.Add(new MeshDraw(
            shown, material, firstRow.._placementRows.Count, renderer is SkinnedMeshRenderer, isOutlined, distance + bounds.Radius));
        TriangleCount += shown.TriangleCount * (isOutlined ? 2 : 1);
    }
}
