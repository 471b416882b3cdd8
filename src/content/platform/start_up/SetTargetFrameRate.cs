using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Asks the host for sixty frames a second.</summary>
public sealed class SetTargetFrameRate : Behaviour
{
    private const int FramesPerSecond = 60;

    protected override void OnCreate() => Device.TargetFrameRate = FramesPerSecond;
}
