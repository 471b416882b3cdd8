using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Mail;

/// <summary>A gift from the inbox, unwrapped.</summary>
internal static class RewardPopupTemplate
{
    /// <summary>The height that the shop's popup draws its entries at, before it fits them to its row.</summary>
    private const float DrawnEntryHeight = 600;

    /// <summary>Entries stand one width apart at their own size, so four of them fill the container's width.</summary>
    private const float EntryHeight = 300;

    private const float EntryAspect = 0.7f;
    private const float ContainerWidth = 4 * EntryHeight * EntryAspect;

    /// <summary>A single entry has the whole height; two to four share half of it, which is one entry's height.</summary>
    private const float ContainerHeight = 2 * EntryHeight;

    [Asset(nameof(CommonSceneAndTemplateRef.RewardPopUpUI))]
    public static SceneObject Build() => Popup.Create(
            nameof(RewardPopupUI),
            Popup.Title(tone: Tone.Purple).Wide(900).As(out var title),
            Box("Present", Sunburst("Rays", Palette.Gold.WithAlpha(0.5f), 420), Icon("Gift", "gift", 210).Bobbing()).Sized(260),
            Box("ItemContainer", Box("ItemLayout").Stretched().As(out var layout)).Sized(ContainerWidth, ContainerHeight).As(out var container),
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
            ItemTemplate = Entry(EntryHeight),
            Title = title.Label,
            BtnClaim_ChangeableImage = claim.Face,
            ItemContainer = container.UiRect,
            CloseTimelineDelayTime = 0.3f,
        }.As(out var popup))
        .Wiring(claim, popup.OnUIPressClaim);

    /// <summary>One reward, drawn at the given height; the shop's popup draws it at its largest and scales it down to its row.</summary>
    public static ItemInPopUpUI Entry(float height = DrawnEntryHeight)
    {
        var unit = height / DrawnEntryHeight;
        var face = Panel(
                "Face",
                Surface.Well,
                Glow("Glow", Palette.Gold.WithAlpha(0.45f), 440 * unit).CenteredAt(Anchor.Top, 0, -230 * unit),
                Icon("Icon", sprite: null, 310 * unit).CenteredAt(Anchor.Top, 0, -230 * unit).As(out var icon),
                Card("Card").Enlarged(1.28f * unit).CenteredAt(Anchor.Top, 0, -235 * unit).Inactive().As(out var card),
                Label("Amount", TextRole.Number).InSize(120 * unit).Sized(360 * unit, 140 * unit).At(Anchor.Bottom, 0, Gap.Small * unit)
                    .As(out var amount))
            .Also(panel => panel.BorderScale = 2 * unit).Stretched(new Insets(Gap.Small * unit, 0));
        return Box("Entry", face).Sized(height * EntryAspect, height)
            .Add(new ItemInPopUpUI { Face = face.SceneObject, Icon = icon, Card = card, TextAmount = amount });
    }
}
