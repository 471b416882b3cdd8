using QuorVale.Runtime;
using QuorVale.Screens.Cards;
using QuorVale.UI;
using static QuorVale.UI.Kit;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Screens.Team;

/// <summary>The baseballer card with an upgrade badge, and option buttons that cover it once it is chosen.</summary>
internal static class TeamCardTemplate
{
    private const double TurnSeconds = 0.12;

    /// <summary>The option buttons stay targets of the least height on a card at its smallest.</summary>
    private const float OptionHeight = Sizes.Target / CharacterCardTemplate.SmallestScale;

    private const float OptionWidth = 200;

    public static TeamUIBaseballerItem Build(string name, Position position = default, ThemedButton? furtherOption = null)
    {
        var card = CharacterCardTemplate.Build(name, position);
        var (info, swap) = (Button("Info", "Info", Tone.Blue), Button("Swap", "Swap", Tone.Green));
        // Swap stands last, at the card's foot, so that the hand that points at it from below lies over no other option's words; in the
        // middle, with Release under it, that hand would hide "Release". A further option stands first, away from the thumb.
        var options = Column(
            "Options", Gap.Tiny, [.. furtherOption is null ? [] : (SceneNode[])[Option(furtherOption)], Option(info), Option(swap)]);
        card.Containing(
                TeamParts.UpgradeBadge().CenteredAt(Anchor.TopLeft, 30, -190).As(out var badge),
                Box("PopupWhenTouch", Picture("Shade", Art.Effect("rounded")).Colored(Palette.Dimmer).Stretched(), options.Popping())
                    .Stretched().Inactive().As(out var popup),
                Transitions.Player("Disappear", [Track.Animate(card).ScaleX((0, 1), (TurnSeconds, 0, Ease.InQuad))]).As(out var disappear),
                Transitions.Player("Appear", [Track.Animate(card).Pop(0, 2 * TurnSeconds, from: 0.6f)]).As(out var appear),
                Transitions.Player("SwapHintDisappear", [Track.Animate(card).ScaleX((0, 1), (TurnSeconds, 0, Ease.InQuad))])
                    .As(out var swapHintDisappear),
                Transitions.Player("SwapStand", [Track.Animate(card).Pop(0, 2 * TurnSeconds, from: 0.6f)]).As(out var swapStand),
                Transitions.Player("SwapDrag", [Track.Animate(card).Alpha((0, 0.35f), (3 * TurnSeconds, 1f, Ease.OutQuad))]).As(out var swapDrag))
            .With(new Canvas(), new Raycaster(), new Button().As(out var button));
        card.View.Frame.RaycastTarget = true;
        return card.SceneObject.Add(new TeamUIBaseballerItem
        {
            Card = card,
            Button = button,
            ButtonSwap = swap,
            PopupWhenTouch = popup,
            Badge = badge,
            Disappear = disappear,
            Appear = appear,
            SwapHintDisappear = swapHintDisappear,
            SwapStand = swapStand,
            SwapDrag = swapDrag,
            Position = position,
        }.As(out var item))
            .Wiring(button, item.InOnButtonClick)
            .Wiring(info, item.InOnPressInfo)
            .Wiring(swap, item.InOnPressSwap);
    }

    private static ThemedButton Option(ThemedButton button) => button.Small(OptionWidth).Sized(OptionWidth, OptionHeight);

    /// <summary>The glowing rim that is moved behind a chosen card.</summary>
    public static Image Frame(string name, Tone tone) => Picture(name, Art.Effect("rounded")).Colored(tone.Light)
        .Sized(Sizes.CardWidth + Gap.Medium, Sizes.CardHeight + Gap.Medium).OutsideLayout().Inactive();
}
