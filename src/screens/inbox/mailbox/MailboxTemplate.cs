/*
 * Builds the mailbox popup and the templates that it copies from. Build lays out the frame and
 * gives MailboxPopupUI a row template from Message, which in turn carries a reward template from
 * Reward. MailboxPopupUI instantiates the row for each message, and ItemMailUI the icon for each
 * reward. The parts are captured with As while the tree is built, since the components need them
 * as properties and the buttons can be wired only once their component exists.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Mail;

/// <summary>The mailbox and its rows.</summary>
internal static class MailboxTemplate
{
    /// <summary>
    /// The claim-all button starts disabled, and MailboxPopupUI.UpdateContentUI enables it if there
    /// are messages.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.MailboxPopupUI))]
    public static SceneObject Build() => Popup.Create(
            nameof(MailboxPopupUI),
            Popup.Title("Inbox"),
            Popup.Close().As(out var close),
            Panel(
                    "Tray",
                    Surface.Well,
                    ScrollView("List", Column("Messages", Gap.Small).Filled().As(out var messages))
                        .Stretched(new Insets(Gap.Small, Gap.Small)))
                .High(760).FillingWidth(),
            Button("ClaimAll", "Claim all", Tone.Yellow).Also(button => button.Interactable = false).As(out var claimAll))
        .With(new MailboxPopupUI
        {
            ViewID = nameof(MailboxPopupUI),
            RootItemMail = messages.Transform,
            ItemMailUITemplate = Message(),
            ClaimButton = claimAll,
        }.As(out var popup))
        .Wiring(close, popup.UIOnCloseButtonClicked)
        .Wiring(claimAll, popup.UIOnClaimAllButtonClicked);

    /// <summary>
    /// The texts are left unset here because ItemMailUI.UpdateContentUI writes them for each
    /// message. The gift picture becomes TempSprite, which LookUpRewardItem returns whatever the
    /// reward's id.
    /// </summary>
    private static ItemMailUI Message() => Column(
            "Message",
            Gap.Small,
            Row(
                Gap.Small,
                Label("Title", TextRole.Heading).Aligned(Anchor.Left).Wide(500).As(out var title),
                Spacer(),
                Label("Date", TextRole.Caption).Wrapping(false).As(out var date)),
            Label("Description", TextRole.Caption).Aligned(Anchor.Left).FillingWidth().As(out var description),
            Row(
                Gap.Small,
                Row("Rewards", Gap.Medium).As(out var rewards),
                Spacer(),
                Button("Claim", "Claim", Tone.Yellow).Small().As(out var claim)))
        .On(Surface.Raised).SceneObject.Add(new ItemMailUI
        {
            Title = title,
            Date = date,
            Description = description,
            ClaimButton = claim,
            RootRewardGroup = rewards.Transform,
            RewardUITemplate = Reward(),
            TempSprite = Art.Icon("gift"),
        }.As(out var row))
        .Wiring(claim, row.UIOnClaimRewardButton);

    /// <summary>
    /// The icon has no sprite yet, as ItemRewardUI.Init sets it. Uppercase is turned off so that an
    /// amount keeps its small "x", as in "x3".
    /// </summary>
    private static ItemRewardUI Reward() =>
        Icon("Reward", sprite: null, 100).As(out var icon)
            .Containing(Label("Amount", TextRole.Tag with { Uppercase = false }).At(Anchor.Bottom, 0, -Gap.Tiny).As(out var amount))
            .SceneObject.Add(new ItemRewardUI { ItemImage = icon, ItemAmount = amount });
}
