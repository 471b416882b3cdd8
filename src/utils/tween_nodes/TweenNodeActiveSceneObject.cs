using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Switches an object on or off once the node's time has passed.</summary>
public sealed class TweenNodeActiveSceneObject : TweenNode
{
    public required SceneNode Target { get; init; }

    public bool StartState { get; init; }

    public bool EndState { get; init; }

    public override void ResetToStart() => Target.SetActive(StartState);

    public override void ResetToEnd() => Target.SetActive(EndState);

    public override Tween DoAnim() => WithClock(Tween.After(Duration, ResetToEnd).TiedTo(Target));
}
