/*
 * Drives opacity by one of two routes: the Canvas kind goes to a CanvasGroup's alpha, the others
 * to the alpha of a graphic's colour. The resets write it at once through SetAlpha, while DoAnim
 * tweens to EndValue and doesn't use StartValue.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Fades a canvas group, an image, a text or a sprite.</summary>
public sealed class TweenNodeDoFade : TweenNode
{
    public enum TweenNodeFadeKind
    {
        Canvas,
        Image,
        Text,
        SpriteRender,
    }

    public TweenNodeFadeKind KindFade { get; init; } = TweenNodeFadeKind.Image;

    public Graphic? TargetImage { get; init; }

    public CanvasGroup? TargetCanvas { get; init; }

    public Graphic? TargetText { get; init; }

    public Graphic? TargetSprite { get; init; }

    public float StartValue { get; init; }

    public float EndValue { get; init; }

    private CanvasGroup Group => TargetCanvas ?? throw MissingTarget();

    /// <summary>
    /// Canvas would fall into the text arm here, so callers test for that kind first.
    /// </summary>
    private Graphic Graphic => KindFade switch
    {
        TweenNodeFadeKind.Image => TargetImage,
        TweenNodeFadeKind.SpriteRender => TargetSprite,
        _ => TargetText,
    } ?? throw MissingTarget();

    public override void ResetToStart() => SetAlpha(StartValue);

    public override void ResetToEnd() => SetAlpha(EndValue);

    public override Tween DoAnim() =>
        Configured(KindFade == TweenNodeFadeKind.Canvas ? Group.FadeTo(EndValue, Duration) : Graphic.FadeTo(EndValue, Duration));

    private void SetAlpha(float alpha)
    {
        if (KindFade == TweenNodeFadeKind.Canvas)
        {
            Group.Alpha = alpha;
        }
        else
        {
            // Writes the whole colour back with a new alpha, because a graphic's opacity is held
            // in its colour.
            Graphic.Color = Graphic.Color.WithAlpha(alpha);
        }
    }

    private InvalidOperationException MissingTarget() => new($"{this} has no {KindFade} to fade.");
}
