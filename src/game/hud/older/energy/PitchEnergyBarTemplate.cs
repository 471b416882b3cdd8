/*
 * Builds the scene objects of the energy bar and hands them to a new PitchEnergyBar on the bar's
 * own object. The children are made first and caught in out variables, because the component's
 * required members refer to them. Whatever depends on the player's side is left to SetupTabSinker
 * and ShowEnds.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud.Older;

/// <summary>The pitch-energy bar, with the style's tab over its start, a mark at its end and a gem on either side.</summary>
internal static class PitchEnergyBarTemplate
{
    private const float Width = 640;
    private const float EndSize = 48;

    public static PitchEnergyBar Build()
    {
        // The mark is given a width of 6 and no height, since SetupTabSinker anchors it from 0 to
        // 1 vertically.
        var bar = ProgressBar("EnergyBar", Tone.Silver).Wide(Width).At(Anchor.Center).Containing(
            Box("Mark", Label("Text", TextRole.Tag, $"{PitchEnergyBar.FullEnergy}").At(Anchor.Center).As(out var markText))
                .With(new Solid { Color = Palette.Gold, RaycastTarget = false }).Sized(6, 0).As(out var mark),
            Icon("Handle", "ball", EndSize).As(out var handle),
            Tag("Tab", "", Tone.Navy).As(out var tab),
            End("LeftArrow", Art.Icon("chevron_right"), -1).As(out var leftArrow),
            End("LeftGem", null, -2).As(out var leftGem),
            End("RightArrow", Art.Icon("chevron_left"), 1).As(out var rightArrow),
            End("RightGem", null, 2).As(out var rightGem));
        bar.Handle = handle.UiRect;
        return bar.SceneObject.Add(new PitchEnergyBar
        {
            Slider = bar,
            SliderFill = bar.FillImage,
            SliderBackground = bar.Require<Image>(),
            ImageHandleSlider = handle,
            TabNameSinker = tab.UiRect,
            TextPitcherStyleSlider = tab.Label,
            PitchingStyleSliderText = bar.Label,
            MarkRequirePoint = mark.UiRect,
            MarkRequirePointText = markText.UiRect,
            LeftBarArrow = leftArrow,
            LeftBarGemImage = leftGem,
            RightBarArrow = rightArrow,
            RightBarGemImage = rightGem,
        });
    }

    /// <summary>
    /// The sign of place picks the edge and its size the distance in icons: -1 gives an offset of
    /// -48 from the left, 2 gives 96 from the right. The gems have no sprite until ShowEnergy
    /// supplies one.
    /// </summary>
    private static Image End(string name, Sprite? sprite, int place) =>
        Icon(name, sprite, EndSize).CenteredAt(place < 0 ? Anchor.Left : Anchor.Right, place * EndSize).Inactive();
}
