/*
 * Reads and writes the target's position through Place, which picks the coordinate space, so
 * resets and tweens agree on it. Slide builds a bare tween that DoAnim passes to Configured;
 * TweenNodeDoSlideWithBounce reuses it for its two legs.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Moves an object in the world or within its parent, where a rectangle moves by its anchored position.</summary>
public class TweenNodeDoSlide : TweenNode
{
    public required SceneNode Target { get; init; }

    public bool IsLocal { get; init; } = true;

    public Vector3 StartPos { get; init; }

    public Vector3 EndPos { get; init; }

    private Vector3 Place
    {
        get => !IsLocal ? Target.Transform.Position
            : Target.Transform is UiRect rect ? rect.AnchoredPosition3D
            : Target.Transform.LocalPosition;
        set
        {
            if (!IsLocal)
            {
                Target.Transform.Position = value;
            }
            else if (Target.Transform is UiRect rect)
            {
                // Only X and Y are written, so a rectangle's Z stays out of the slide even though
                // the getter reports it.
                rect.AnchoredPosition = value.Xy();
            }
            else
            {
                Target.Transform.LocalPosition = value;
            }
        }
    }

    public override void ResetToStart() => Place = StartPos;

    public override void ResetToEnd() => Place = EndPos;

    public override Tween DoAnim() => Configured(Slide(EndPos, Duration));

    protected Tween Slide(Vector3 place, float seconds) => Tween.To(() => Place, value => Place = value, place, seconds).TiedTo(Target);
}
