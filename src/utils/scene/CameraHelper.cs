/*
 * Refits the camera on each update, so a changed screen shape takes effect without a call.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Keeps an orthographic camera large enough to show a given half width and half height.</summary>
public sealed class CameraHelper : Behaviour
{
    private const float Tolerance = 0.1f;

    private Camera? _orthographicCamera;
    private Vector3 _originalPosition;

    public float LockedWidth { get; set; } = 3f;

    public float LockedHeight { get; set; } = 6f;

    public void ForceUpdateCamera()
    {
        // Orthographic size is half the height: with 3 and 6, a 1000 by 2400 screen needs 7.2, a
        // 1080 by 1920 one stays at 6.
        var size = MathF.Max(LockedHeight, LockedWidth / Screen.Width * Screen.Height);
        if (_orthographicCamera is { } camera && MathF.Abs(size - camera.OrthographicSize) > Tolerance)
        {
            camera.OrthographicSize = size;
            Transform.Position = _originalPosition;
        }
    }

    protected override void OnCreate()
    {
        // Without an orthographic camera the field stays null and updates do nothing.
        _orthographicCamera = Get<Camera>() is { Orthographic: true } camera ? camera : null;
        _originalPosition = Transform.Position;
    }

    protected override void OnUpdate() => ForceUpdateCamera();
}
