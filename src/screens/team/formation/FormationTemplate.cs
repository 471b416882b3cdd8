using QuorVale.Core;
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
    /// <summary>No taller than its title and a row of cards need, so that the band below the catcher stays open above it.</summary>
    private const float PanelHeight = 436;
    private const int BenchSeats = 4;
    private const float SeatStep = 250;

    /// <summary>The columns' distances from the middle, before <see cref="CardScale"/>: a card's width and a small gap, and twice that.</summary>
    private const float Inside = 247;

    private const float Outside = 2 * Inside;

    /// <summary>The middle of the field's cards, below the top of the page.</summary>
    private const float FieldBelowTop = 734;

    /// <summary>The seats' middle above the foot of the bench panel: a card's half height and the margin.</summary>
    private const float SeatsAbove = 165;

    /// <summary>
    /// Where the cards stand, from the middle of the field and before <see cref="CardScale"/>, each on its place of the field's picture.
    /// They stand in five columns that do not overlap: the outfielders and the corners outside, the middle infielders within, and the
    /// centre fielder, the pitcher and the catcher down the middle. So the diamond takes little more than three cards' height and leaves
    /// a band across the page below the catcher, above the bench when it is open; in four rows stacked one above another the cards
    /// would fill the page from its header to its buttons, and nothing could be said to the player without hiding one of them. The
    /// catcher stands well below the pitcher, as behind the plate, so that a finger that points at the pitcher from below leaves the
    /// catcher's lettering in sight.
    /// </summary>
    private static readonly (Position Position, float X, float Y)[] Places =
    [
        (Position.Pitcher, 0, 65), (Position.Catcher, 0, -435), (Position.FirstBaseMan, Outside, -5), (Position.SecondBaseMan, Inside, 250),
        (Position.ThirdBaseMan, -Outside, -5), (Position.ShortStop, -Inside, 250), (Position.LeftFielder, -Outside, 375),
        (Position.CenterFielder, 0, 435), (Position.RightFielder, Outside, 375),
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
                    Button("Cancel", "Cancel", Tone.Red).As(out var cancel))
                .At(Anchor.Bottom, 0, 2 * Gap.Huge).Inactive().As(out var swapping),
            Scaled(Box("FieldCards", [dragging, standing, .. cards.Field])).CenteredAt(Anchor.Top, 0, -FieldBelowTop),
            BenchPanel(cards, out var closeBench).As(out var panel),
            PanelSlide("OpenSubstitutes", panel, -PanelHeight, 0, Pace.Enter, Ease.OutCubic).As(out var open),
            PanelSlide("CloseSubstitutes", panel, 0, -PanelHeight, Pace.Leave, Ease.Linear).As(out var close));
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
                close = CloseButton().Sized(Sizes.Target).At(Anchor.TopRight, -Gap.Margin, -Gap.Small),
                Scaled(Box("Seats", seats)).CenteredAt(Anchor.Bottom, 0, SeatsAbove),
                Scaled(Box("BenchCards", [.. cards.Bench, cards.ReservesSlot])).CenteredAt(Anchor.Bottom, 0, SeatsAbove))
            .AcrossBottom(PanelHeight).Inactive();
    }

    /// <summary>A sequence of one slide that takes the panel's bottom edge from one height to another.</summary>
    private static TweenNodeDoSequence PanelSlide(string name, SceneNode panel, float fromY, float toY, float seconds, Ease ease)
    {
        var slide = SceneObject.Ui("Slide").Add(new TweenNodeDoSlide
        {
            Target = panel,
            StartPos = new(0, fromY, 0),
            EndPos = new(0, toY, 0),
            Duration = seconds,
            Ease = ease,
            ResetOnStart = true,
            IgnoreTimeScale = true,
        });
        return SceneObject.Ui(name).OutsideLayout().Containing(slide).Add(new TweenNodeDoSequence { SequenceName = name, Nodes = [slide] });
    }

    private static SceneObject Scaled(SceneObject cards) => cards.Also(group => group.Transform.LocalScale = new(CardScale));
}
