using System.Numerics;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

public sealed class SceneDrawingTests : IDisposable
{
    private static readonly Mesh Ball = MeshBuilder.WithCoarseVersion(mesh => mesh.Sphere(Vector3.Zero, 1), coarseDetail: 0.5f);

    private readonly HeadlessHost _host = new();
    private readonly SceneDrawList _list = new();
    private readonly Camera _camera = SceneObject.Spawn("Camera").Add<Camera>();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_and_rays_agree_with_what_is_drawn(bool orthographic)
    {
        (_camera.Orthographic, _camera.Viewport, _camera.LensShift) = (orthographic, new Rect(40, 1120, 1000, 800), new(0.1f, -0.2f));
        _camera.Transform.Position = new Vector3(3, 4, -9);
        _camera.Transform.LookAt(Vector3.Zero);
        Vector3 point = new(1, 2, 0.5f);

        var onScreen = _camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(point, _camera.ViewProjection);
        var drawnAt = _camera.Viewport.PointAt((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2);
        var ray = _camera.ScreenPointToRay(onScreen.Xy());

        Assert.InRange(Vector2.Distance(drawnAt, onScreen.Xy()), 0, 0.05f);
        Assert.InRange(Vector3.Distance(point, _camera.ScreenToWorldPoint(onScreen)), 0, 0.001f);
        Assert.InRange(Vector3.Distance(point, ray.GetPoint(ray.DistanceTo(new Plane(Vector3.UnitZ, -point.Z)))), 0, 0.001f);
    }

    [Fact]
    public void Only_what_the_camera_sees_is_listed_opaque_first_and_transparent_from_the_back()
    {
        _camera.CullingMask = 1;
        Put("NearGlass", new(0, 0, 5), isTransparent: true);
        Put("FarGlass", new(0, 0, 50), isTransparent: true);
        Put("Far", new(0, 0, 100));
        Put("Near", new(0, 0, 8));
        Put("Behind", new(0, 0, -8));
        Put("Aside", new(30, 0, 8));
        Put("OtherLayer", new(0, 0, 8)).Layer = 16;
        Put("Shrunk", new(0, 0, 8)).Scaled(0);
        Put("Inactive", new(0, 0, 8)).SetActive(false);

        _list.Build();

        var draws = _list.Draws.ToArray();
        Assert.Equal(["Near", "Far", "FarGlass", "NearGlass"], draws.Select(draw => draw.Material.Name));
        Assert.Equal([Ball, Ball.Coarse], draws[..2].Select(draw => draw.Mesh));
    }

    [Fact]
    public void Building_the_list_allocates_nothing_once_it_is_warm()
    {
        Put("Near", new(0, 0, 8)).With(new BlobShadow());
        var flying = Put("Flying", new(0, 0, 20)).With(new TrailRenderer());
        _host.Step(2);
        flying.Transform.Position += Vector3.UnitX;
        _host.Step();
        _list.Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        _list.Build();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Contains(_list.Draws.ToArray(), draw => draw.Material.Name == "Trail");
    }

    private static SceneObject Put(string name, Vector3 place, bool isTransparent = false) => SceneObject.Spawn(name)
        .With(new MeshRenderer { Mesh = Ball, Material = new Material(name) { Transparent = isTransparent } })
        .Also(thing => thing.Transform.Position = place);
}
