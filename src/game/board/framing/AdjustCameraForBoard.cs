using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Gives the camera beside it another framing when the screen is wider than a phone's.</summary>
public sealed class AdjustCameraForBoard : Behaviour
{
    private const float WidestPhone = 0.56f;

    public Vector3 Position { get; init; }

    public float OrthographicSize { get; init; } = 6;

    protected override void OnCreate()
    {
        var mainCam = Require<Camera>();
        if ((float)Screen.Width / Screen.Height > WidestPhone)
        {
            (Transform.Position, mainCam.OrthographicSize) = (Position, OrthographicSize);
        }
    }
}
