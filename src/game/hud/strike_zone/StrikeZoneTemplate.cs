using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The strike zone, placed over the plate as the batter's camera and as the pitcher's camera see it.</summary>
internal static class StrikeZoneTemplate
{
    private const float ZoneSize = 136;
    private const float FromTheMound = 0.8f;

    public static SceneObject Build()
    {
        var batterSide = Zone("BatterSide").CenteredAt(Anchor.Top, 0, -560);
        var pitcherSide = Zone("PitcherSide").CenteredAt(Anchor.Top, 0, -410).Inactive();
        pitcherSide.Transform.LocalScale = new(FromTheMound);
        return Box("StrikeZone", batterSide, pitcherSide).Stretched().With(new CanvasGroup { Alpha = 0 }.As(out var group), new StrikeZoneUI
        {
            RootCanvas = group,
            StrikeZoneInBatterSide = batterSide.UiRect,
            StrikeZoneInPitcherSide = pitcherSide.UiRect,
            BaseItemPreviousBallPosition = Mark(),
        });
    }

    private static Image Zone(string name) => Picture(name, Art.Get("match/strike_zone")).Sized(ZoneSize);

    /// <summary>Its number stays at the least size of text on the zone seen from the mound, which is drawn smaller.</summary>
    private static PreviousBallPosition Mark() => Icon("Mark", Art.Effect("disc"), 54).Colored(Palette.Ink).Popping().Containing(
            Icon("Colour", Art.Effect("disc")).Stretched(4).As(out var colour),
            Label("Number", TextRole.Tag).InSize(Sizes.LeastText / FromTheMound).At(Anchor.Center).As(out var number))
        .SceneObject.Add(new PreviousBallPosition { ImageBG = colour, TextNumber = number });
}
