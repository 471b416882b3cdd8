using QuorVale.KVD.Type.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Cards;
using QuorVale.Screens.Home;
using QuorVale.UI;
using static QuorVale.UI.Kit;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Screens.Team;

/// <summary>The formation page, as the Team tab holds it and as the level's info screen opens it.</summary>
internal static class FormationTemplate
{
    private const float CardScale = CharacterCardTemplate.SmallestScale;
    private const float PanelHeight = 460;
    private const int BenchSeats = 4;
    private const float SeatStep = 250;

    /// <summary>Where the cards stand, from the middle of the field and before <see cref="CardScale"/>.</summary>
    private static readonly (Position Position, float X, float Y)[] Places =
    [
        (Position.Pitcher, 0, -150), (Position.Catcher, 0, -540), (Position.FirstBaseMan, 440, -230), (Position.SecondBaseMan, 240, 170),
        (Position.ThirdBaseMan, -440, -230), (Position.ShortStop, -240, 170), (Position.LeftFielder, -450, 520),
        (Position.CenterFielder, 0, 555), (Position.RightFielder, 450, 520),
    ];

    public static TeamFormationUIModal InTab() => Build(NavigationBarTemplate.Height + 56);

    [Asset(nameof(CommonSceneAndTemplateRef.TeamFormationUIModal))]
    public static SceneObject OnStack() => Build(Gap.Huge, BackButton().As(out var back)).As(out var page)
        .Wiring(back, page.InOnPressCloseUI).SceneObject;

    private static TeamFormationUIModal Build(float buttonsAbove, params IEnumerable<SceneNode> leading)
    {
        var cards = Cards();
        var dragging = TeamCardTemplate.Frame("DraggingFrame", Tone.Yellow);
        var standing = TeamCardTemplate.Frame("StandingFrame", Tone.Blue).Also(frame => frame.Transform.LocalScale = new(1.12f));
        // The field is the page's content, not its ground: a ground comes in before the content, and a field without its cards is
        // a page seen half made.
        var root = Page.Over(
            nameof(TeamFormationUIModal),
            Box("Ground", Blocker(), Backdrop()).Stretched(),
            Picture("Field", Assets.Get<Sprite>("team/field")).Stretched().Also(field => field.HasOpaqueSprite = true),
            TeamParts.TapAnywhere("BGClose").As(out var tapAnywhere),
            TeamParts.Header(leading).As(out var header),
            TeamParts.Buttons(
                buttonsAbove,
                TeamParts.PageButton("Substitutes", "Bench", Tone.Blue).As(out var bench),
                TeamParts.PageButton("Reserves", "Reserves", Tone.Blue).As(out var reserves),
                TeamParts.PageButton("BattingOrder", "Batting", Tone.Blue).As(out var batting),
                TeamParts.PageButton("AutoFill", "AutoFill", Tone.Green).As(out var autoFill)).As(out var buttons),
            Column(
                    "Swapping",
                    Gap.Small,
                    Label("Hint", TextRole.Heading, "Tap a card to swap"),
                    Button("Cancel", "Cancel", Tone.Red).As(out var cancel))
                .At(Anchor.Bottom, 0, 2 * Gap.Huge).Inactive().As(out var swapping),
            Scaled(Box("FieldCards", [dragging, standing, .. cards.Field])).CenteredAt(Anchor.Top, 0, -830),
            BenchPanel(cards, out var closeBench).As(out var panel),
            Transitions.Player("OpenSubstitutes", [Track.Animate(panel).OffsetY((0, -PanelHeight), (Pace.Enter, 0, Ease.OutCubic))])
                .As(out var open),
            Transitions.Player("CloseSubstitutes", [Track.Animate(panel).OffsetY((0, 0), (Pace.Leave, -PanelHeight))]).As(out var close));
        return root.Add(new TeamFormationUIModal
        {
            ViewID = nameof(TeamFormationUIModal),
            IsFullScreen = true,
            Header = header,
            Cards = cards,
            RootSubstitute = panel,
            OpenSubstitutes = open,
            CloseSubstitutes = close,
            ButtonClose = swapping,
            ButtonBGClose = tapAnywhere,
            BottomGroup = buttons,
            DraggingItemFrame = dragging,
            StandingItemFrame = standing,
        }.As(out var page))
            .Wiring(header.Previous, page.InOnSelectPreviousFormationPreset)
            .Wiring(header.Next, page.InOnSelectNextFormationPreset)
            .Wiring(bench, page.InOnPressSubstitutes)
            .Wiring(reserves, page.InOnPressReserves)
            .Wiring(batting, page.InOnPressBattingOrder)
            .Wiring(autoFill, page.InOnPressAutoFill)
            .Wiring(cancel, page.InOnCloseOptionButton)
            .Wiring(closeBench, page.InOnCloseOptionButton)
            .Wiring(tapAnywhere, page.InOnCloseOptionButton);
    }

    private static TeamUIBaseballerItem FieldCard((Position Position, float X, float Y) place) =>
        TeamCardTemplate.Build($"{place.Position}", place.Position).CenteredAt(Anchor.Center, place.X, place.Y);

    private static FormationCards Cards() => new()
    {
        Field = [.. Places.Select(FieldCard)],
        Bench = [.. Enumerable.Range(0, BenchSeats).Select(seat => AtSeat($"Substitute{seat + 1}", seat))],
        ReservesSlot = AtSeat("ReservesSlot", BenchSeats).Inactive(),
    };

    private static TeamUIBaseballerItem AtSeat(string name, int seat) =>
        TeamCardTemplate.Build(name).CenteredAt(Anchor.Center, SeatX(seat));

    private static float SeatX(int seat) => (seat - (BenchSeats / 2f)) * SeatStep;

    private static Image BenchPanel(FormationCards cards, out Button close)
    {
        var seats = Enumerable.Range(0, BenchSeats + 1).Select(seat => Picture("Seat", Surface.Well.Sprite)
            .Containing(Icon("Icon", seat < BenchSeats ? "jersey" : "locker", 120).Colored(Palette.SecondaryText.WithAlpha(0.35f)))
            .Sized(Sizes.CardWidth - Gap.Small, Sizes.CardHeight - Gap.Small).CenteredAt(Anchor.Center, SeatX(seat)));
        return Panel(
                "SubstitutePanel",
                Surface.Footer,
                Label("Title", TextRole.Heading, "Substitutes").At(Anchor.TopLeft, Gap.Large, -Gap.Large),
                close = CloseButton().Sized(Sizes.Target).At(Anchor.TopRight, -Gap.Margin, -Gap.Medium),
                Scaled(Box("Seats", seats)).CenteredAt(Anchor.Bottom, 0, 180),
                Scaled(Box("BenchCards", [.. cards.Bench, cards.ReservesSlot])).CenteredAt(Anchor.Bottom, 0, 180))
            .AcrossBottom(PanelHeight).Inactive();
    }

    private static SceneObject Scaled(SceneObject cards) => cards.Also(group => group.Transform.LocalScale = new(CardScale));
}
