using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Mail;

/// <summary>A gift from the inbox, unwrapped.</summary>
internal static class RewardPopupTemplate
{
    private const float EntryWidth = 420;
    private const float EntryHeight = 600;

    [Asset(nameof(CommonSceneAndTemplateRef.RewardPopUpUI))]
    public static SceneObject Build() => Popup.Create(
            nameof(RewardPopupUI),
            Popup.Title(tone: Tone.Purple).Wide(900).As(out var title),
            Box("Present", Sunburst("Rays", Palette.Gold.WithAlpha(0.5f), 420), Icon("Gift", "gift", 210).Bobbing()).Sized(260),
            Box("ItemContainer", Box("ItemLayout").Stretched().As(out var layout)).Sized(2 * EntryWidth, EntryHeight).As(out var container),
            Button("Claim", "Claim", Tone.Yellow).Large().Shining().As(out var claim),
            Particles("Confetti", Effects.Confetti).CenteredAt(Anchor.Top, 0, -230).OutsideLayout())
        .As(out var frame)
        .With(new RewardPopupUI
        {
            ViewID = nameof(RewardPopupUI),
            DarkBG = frame.Transform.Find("Dimmer")?.SceneObject ?? throw new InvalidOperationException("The popup has no dimmer."),
            SpriteBtnNormal = Art.Button(Tone.Yellow),
            SpriteBtnDisable = Art.Button(Tone.Grey),
            ItemLayout = layout.Transform,
            ItemTemplate = Entry(),
            Title = title.Label,
            BtnClaim_ChangeableImage = claim.Face,
            ItemContainer = container.UiRect,
            CloseTimelineDelayTime = 0.3f,
        }.As(out var popup))
        .Wiring(claim, popup.OnUIPressClaim);

    /// <summary>Drawn at the largest size that it is shown in; <see cref="ItemInPopUpUI.FitHeight"/> scales it down.</summary>
    public static ItemInPopUpUI Entry()
    {
        var face = Panel(
                "Face",
                Surface.Well,
                Glow("Glow", Palette.Gold.WithAlpha(0.45f), 440).CenteredAt(Anchor.Top, 0, -230),
                Icon("Icon", sprite: null, 310).CenteredAt(Anchor.Top, 0, -230).As(out var icon),
                Card("Card").Enlarged(1.28f).CenteredAt(Anchor.Top, 0, -235).Inactive().As(out var card),
                Label("Amount", TextRole.Number).InSize(120).Sized(360, 140).At(Anchor.Bottom, 0, Gap.Small).As(out var amount))
            .Also(panel => panel.BorderScale = 2).Stretched(new Insets(Gap.Small, 0));
        return Box("Entry", face).Sized(EntryWidth, EntryHeight)
            .Add(new ItemInPopUpUI { Face = face.SceneObject, Icon = icon, Card = card, TextAmount = amount });
    }
}
