/*
 * Resolves one graphic from KindFade, then sets its colour at once for the resets or tweens it to
 * EndValue. StartValue is applied by ResetToStart alone, so playing without a reset ignores it.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Tints an image, a text or a sprite.</summary>
public sealed class TweenNodeDoColor : TweenNode
{
    public enum TweenNodeFadeKind
    {
        Image,
        Text,
        SpriteRender,
    }

    public TweenNodeFadeKind KindFade { get; init; }

    public Graphic? TargetImage { get; init; }

    public Graphic? TargetText { get; init; }

    public Graphic? TargetSprite { get; init; }

    public Color StartValue { get; init; }

    public Color EndValue { get; init; }

    /// <summary>
    /// Only the field that KindFade selects is read; if it is null this throws, even when another
    /// target is set.
    /// </summary>
    private Graphic Target => KindFade switch
    {
        TweenNodeFadeKind.Image => TargetImage,
        TweenNodeFadeKind.SpriteRender => TargetSprite,
        _ => TargetText,
    } ?? throw new InvalidOperationException($"{this} has no {KindFade} to tint.");

    public override void ResetToStart() => Target.Color = StartValue;

    public override void ResetToEnd() => Target.Color = EndValue;

    public override Tween DoAnim() => Configured(Target.ColorTo(EndValue, Duration));
}
