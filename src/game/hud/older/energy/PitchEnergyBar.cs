/*
 * Draws an energy gauge whose start, fill direction, tab, end mark and gem side all swap with the
 * isUserAsBatter flag. A caller applies ShowPlain first and then ShowEnergy or ShowFastBall,
 * because those two override parts of the plain look and neither sets everything itself. Both go
 * through SetupTabSinker, which mirrors the layout and starts the fill towards the new level. The
 * level lives in Slider.Value, so a fill starts from wherever the bar stands.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 1.1's bar of the energy behind a pitch. It is mirrored for the batter, towards whom the pitch flies.</summary>
public sealed class PitchEnergyBar : QuorBehaviour
{
    public const int FullEnergy = 100;

    private static readonly Color SliderColor = Color.FromBytes(255, 183, 0);
    private static readonly Color BgColorForFastBall = Color.FromBytes(126, 159, 204);
    private static readonly Color BgColorForOtherStyles = Color.White;
    /// <summary>
    /// The offsets are written for a bar that starts on the left. SetupTabSinker multiplies X by -1
    /// for the batter, so (70, 40) becomes (-70, 40).
    /// </summary>
    private static readonly Vector2 TabOffset = new(70, 40);
    private static readonly Vector2 MarkOffset = new(-5, 0);
    private static readonly Vector2 MarkTextOffset = new(-25, 75);

    public required Slider Slider { get; init; }
    public required Image SliderFill { get; init; }
    public required Image SliderBackground { get; init; }
    public required Image ImageHandleSlider { get; init; }
    public required UiRect TabNameSinker { get; init; }
    public required Label TextPitcherStyleSlider { get; init; }
    public required Label PitchingStyleSliderText { get; init; }
    public required UiRect MarkRequirePoint { get; init; }
    public required UiRect MarkRequirePointText { get; init; }
    public required Image LeftBarArrow { get; init; }
    public required Image RightBarArrow { get; init; }
    public required Image LeftBarGemImage { get; init; }
    public required Image RightBarGemImage { get; init; }

    /// <summary>Where <see cref="SetupValue"/> takes the bar.</summary>
    public float ValueSlider { get; set; }

    public float FillSliderAmount { get => Slider.Value; set => Slider.Value = value; }

    public void SetupValue() => FillSlider(ValueSlider).Forget();

    /// <summary>A whole bar takes a second. A fill still running goes on beside a new one, and the one that ends last stays.</summary>
    public Task FillSlider(float toValue) => Slider.ValueTo(toValue, MathF.Abs(toValue - FillSliderAmount)).Ended;

    public void SetSlideFillColor(Color color) => SliderFill.Color = color;

    /// <summary>
    /// True shows the right pair, where the batter's bar starts, and false the left pair.
    /// ShowEnergy picks its gem image by the same test, and the two must agree or the sprite lands
    /// on a hidden image.
    /// </summary>
    public void ActivateBarArrowAndGemImage(bool isActive) => ShowEnds(left: !isActive, right: isActive);

    public void DeactivateBarArrowAndGemImage() => ShowEnds(left: false, right: false);

    public void SetupTabSinker(bool isUserAsBatter, int toValue)
    {
        var mirror = new Vector2(isUserAsBatter ? -1 : 1, 1);
        // Horizontal anchors run from 0 at the left to 1 at the right, so the batter's bar starts
        // at 1 and ends at 0.
        var (start, end) = isUserAsBatter ? (1, 0) : (0, 1);
        TabNameSinker.AnchorMin = TabNameSinker.AnchorMax = new(start, 1);
        TabNameSinker.AnchoredPosition = TabOffset * mirror;
        (MarkRequirePoint.AnchorMin, MarkRequirePoint.AnchorMax) = (new(end, 0), new(end, 1));
        MarkRequirePoint.AnchoredPosition = MarkOffset * mirror;
        MarkRequirePointText.AnchoredPosition = MarkTextOffset * mirror;
        Slider.Reversed = isUserAsBatter;
        SliderFill.FillMode = isUserAsBatter ? FillMode.FromRight : FillMode.FromLeft;
        ImageHandleSlider.Transform.LocalScale = new(mirror, 1);
        // The share is capped from above only: 40 gives 0.4, and 130 gives 1. Without the cast the
        // integer division would give 0 for 40.
        FillSlider(MathF.Min((float)toValue / FullEnergy, 1)).Forget();
    }

    /// <summary>The look of any pitch but the fast ball; the level stays as it is.</summary>
    public void ShowPlain(bool isUserAsBatter)
    {
        SliderBackground.Color = BgColorForOtherStyles;
        ActivateBarArrowAndGemImage(isUserAsBatter);
        MarkRequirePoint.SetActive(true);
        SetSlideFillColor(SliderColor);
    }

    /// <summary>
    /// Leaves the arrow, the mark and the gem's visibility to ShowPlain. That call must come first,
    /// or it would paint SliderColor over the supporting stat's colour.
    /// </summary>
    public void ShowEnergy(bool isUserAsBatter, EnergyPitch pitch, int energy)
    {
        (isUserAsBatter ? RightBarGemImage : LeftBarGemImage).Sprite = Art.Gem(pitch.SupportingStat.ToString());
        SetupTabSinker(isUserAsBatter, energy);
        SetSlideFillColor(pitch.SupportingStatColor);
    }

    /// <summary>A fast ball needs no energy, so its bar is always full.</summary>
    public void ShowFastBall(bool isUserAsBatter)
    {
        SliderBackground.Color = BgColorForFastBall;
        DeactivateBarArrowAndGemImage();
        // The mark and both ends stay hidden until ShowPlain brings them back for another pitch.
        MarkRequirePoint.SetActive(false);
        SetupTabSinker(isUserAsBatter, FullEnergy);
    }

    private void ShowEnds(bool left, bool right)
    {
        LeftBarArrow.SetActive(left);
        LeftBarGemImage.SetActive(left);
        RightBarArrow.SetActive(right);
        RightBarGemImage.SetActive(right);
    }
}
