using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Shows the world, looking along its object's +z, in a rectangle of the logical screen.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";
    public const int AllLayers = ~0;

    private static readonly List<Camera> EnabledCameras = [];

    static Camera() => ProcessState.OnReset(EnabledCameras.Clear);

    /// <summary>The enabled cameras. The list is live, so copy it before switching any off.</summary>
    public static IReadOnlyList<Camera> All => EnabledCameras;

    /// <summary>The first enabled camera whose object has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => EnabledCameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Degrees from the bottom of the viewport to its top.</summary>
    public float FieldOfView { get; set; } = 40;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 500;

    /// <summary>A camera of greater depth draws over one of less.</summary>
    public float Depth { get; set; }

    public Rect Viewport { get; set; } = Screen.Bounds;

    /// <summary>Moves the middle of the picture by a share of the viewport, without turning the camera.</summary>
    public Vector2 LensShift { get; set; }

    /// <summary>One bit for each layer that the camera sees.</summary>
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>What fills the viewport first; with none, the backdrop shows through.</summary>
    public Color? ClearColor { get; set; }

    public float Aspect => Viewport.Width / Viewport.Height;

    /// <summary>Takes the world into clip space, where x, y and depth each run from -1 to 1.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation)) * Projection();

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Half the height of the world that the picture spans at a distance.</summary>
    public float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>The place in the viewport, from (0, 0) at its bottom left to (1, 1), with the distance ahead as z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        return (local.Xy() / SizeAt(local.Z) + Middle()).WithZ(local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Transform.Position + Vector3.Transform(((point.Xy() - Middle()) * SizeAt(point.Z)).WithZ(point.Z), Transform.Rotation);

    public Vector3 ScreenToViewportPoint(Vector3 point) => ((point.Xy() - Viewport.Min) / Viewport.Size).WithZ(point.Z);

    public Vector3 ViewportToScreenPoint(Vector3 point) => Viewport.PointAt(point.Xy()).WithZ(point.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The point of the world that is shown at x and y, z ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray that starts on the near plane and runs through everything shown at the point.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var near = ScreenToWorldPoint(point.WithZ(NearClip));
        return new Ray(near, Vector3.Normalize(ScreenToWorldPoint(point.WithZ(FarClip)) - near));
    }

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);

    private Vector2 Middle() => new Vector2(0.5f) + LensShift;

    private Vector2 SizeAt(float distance) => new Vector2(Aspect, 1) * (2 * HalfHeightAt(distance));

    private Matrix4x4 Projection()
    {
        var scale = new Vector2(2) / SizeAt(1);
        var (range, sum) = (FarClip - NearClip, FarClip + NearClip);
        var lens = Orthographic
            ? new Matrix4x4(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, 2 / range, 0, 0, 0, -sum / range, 1)
            : new Matrix4x4(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, sum / range, 1, 0, 0, -2 * FarClip * NearClip / range, 0);
        return lens * Matrix4x4.CreateTranslation((2 * LensShift).WithZ());
    }
}
