/*
 * Looks up call times by exact animation name, where the first of several equal entries wins and
 * an unlisted name gives 0, which IsContainAnimationName can tell apart from a listed 0.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Lists, for named animations, the time at which the runner's call falls.</summary>
public sealed class AnimationNameRunnerStatusWithTimeTrigger : DataAsset
{
    public List<AnimationNameWithTime> ListAnimationWithTime { get; } = [];

    public bool IsContainAnimationName(string clipName) => ListAnimationWithTime.Exists(entry => entry.AnimationName == clipName);

    public float GetTimeTriggerWithAnimationName(string name) =>
        ListAnimationWithTime.Find(entry => entry.AnimationName == name)?.TriggerTime ?? 0;

    public sealed record AnimationNameWithTime(string AnimationName, float TriggerTime);
}
