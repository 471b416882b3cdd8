/*
 * Builds the foot of the match screen in code and hands its nodes to AbilityAreaUI,
 * AbilityButtonBarUI and AbilityButtonUI, which drive them during play. Build puts together the
 * points panel, the bar, two dark covers, the texts from AbilityInfoTemplate and a blocker for the
 * HUD. The nodes are caught in out variables as they are made, so each must be built before the
 * component that takes it. Only one ability button is made here; the bar copies it for its other
 * slots.
 */
using QuorVale.Game.Board;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Abilities;

/// <summary>The foot of the match screen: the player's ability points beside the bar of abilities.</summary>
internal static class AbilityAreaTemplate
{
    /// <summary>Low enough that the bar stands the screen's margin clear of its foot and still clear of the board above it.</summary>
    private const float Height = 122;
    /// <summary>
    /// Raises the container from the foot and, negated in Cover, stretches the covers back down by
    /// the same amount.
    /// </summary>
    private const float Above = Gap.Margin;
    private const float PointsWidth = 200;
    private const float ButtonGap = 10;
    private const float ButtonWidth = 198;

    /// <summary>Still the least size of text while the button is held down, and so shrunk.</summary>
    private const float NameSize = 32;

    /// <summary>The pause button stays free while an ability locks the rest of the HUD.</summary>
    private const float TopBarHeight = 140;

    public static AbilityAreaUI Build()
    {
        // The covers come after the points and the bar so that they lie over both. The busy cover
        // starts disabled because it belongs to an ability in use, and OnHandleHighlightButton
        // switches it. The locked one follows the board's input through SetOpen.
        var container = Box(
                "Container",
                Points(out var points, out var remaining),
                Bar().As(out var bar),
                Cover("Locked", 0.45f).As(out var locked),
                Cover("Busy", 0.65f).Also(cover => cover.Enabled = false).As(out var busy))
            .AcrossBottom(Height, Above, Gap.Margin).With(new CanvasGroup().As(out var group));
        // Starts 140 below the top and ends at BoardMetrics.Top, since its height is that distance
        // less the same 140. It therefore blocks the strip between the top bar and the board.
        var hudLock = Blocker("HudLock").AcrossTop(BoardMetrics.Top - TopBarHeight, TopBarHeight).Inactive();

        var area = Box("AbilityArea", hudLock, container, AbilityInfoTemplate.Build().As(out var info)).Stretched().Add(new AbilityAreaUI
        {
            ContainerAbility = container,
            AbilityButtonBarRef = bar,
            AbilityInfoUIRef = info,
            CurrentAPText = points,
            NumRemainAbilitiesText = remaining,
            MainCanvasGroup = group,
            FooterBlackCoverImage = locked,
            BlackCoverImage = busy,
        });
        // AbilityAreaUI only invokes these commands and holds no reference to the blocker, so the
        // two are joined here. Finishing and cancelling both invoke the second command, which
        // frees the HUD again.
        area.DisableOtherUIWhenActiveAbilityCmd.Bind(() => hudLock.SetActive(true));
        area.ReEnableOtherUIWhenFinishAbilityCmd.Bind(() => hudLock.SetActive(false));
        return area.With(new AbilityPointIncome());
    }

    /// <summary>
    /// Both labels go out to Build because AbilityAreaUI rewrites them. The "0" stands until the
    /// bar is first filled with abilities.
    /// </summary>
    private static Image Points(out Label points, out Label remaining) => Panel(
            "Points",
            Surface.Raised,
            AbilityItemTemplate.Points("AP", 56, out points).At(Anchor.Left, 10, 0),
            Column("Remaining", -8, Icon("Icon", "cards", 38), remaining = Label("Count", TextRole.Tag, "0").InSize(28))
                .CenteredAt(Anchor.Right, -38, 0))
        .Sized(PointsWidth, Height).At(Anchor.Left);

    private static AbilityButtonBarUI Bar()
    {
        // SetupAbilityBarSize enables this layout just long enough to read the slot positions.
        // Left on, it would compete with the tweens that move the buttons.
        var slots = new StackLayout { Direction = Axis.Horizontal, Spacing = ButtonGap, Alignment = Anchor.Left };
        // Sits one button width, 198, past the bar's right edge, where a used button waits out of
        // the row. Being outside the layout, it takes up no slot.
        var parking = Box("Parking").CenteredAt(Anchor.Right, ButtonWidth).OutsideLayout();
        // The width leaves room for the 200 of the points panel and a gap of 10 beside it.
        return Box("AbilityBar", AbilityButton().As(out var first), parking)
            .Sized(Sizes.ContentWidth - PointsWidth - ButtonGap, Height).At(Anchor.Right)
            .With(slots, new CanvasGroup().As(out var group))
            .Add(new AbilityButtonBarUI
            {
                ButtonTemplateRef = first,
                MainLayoutGroupRef = slots,
                ButtonGroup = group,
                OutScreenButtonContainer = parking.Transform,
            });
    }

    private static AbilityButtonUI AbilityButton()
    {
        // Made before the face because it is used twice: the item gets it to fill in, and the face
        // holds it as a child.
        var title = Label("Name", TextRole.Tag with { Uppercase = false }).InSize(NameSize).OutlinedIn(Tone.Blue.Dark)
            .AcrossBottom(40, 10, 6);
        // The shade comes after the icon, cost and name, and the turns after the shade, so the
        // count stays readable over the darkened button.
        var face = Picture("Ability", Art.Button(Tone.Blue)).Sized(ButtonWidth, Height).Containing(
            AbilityItemTemplate.Points("Cost", 48, out var cost).At(Anchor.Right, -14, 19),
            AbilityItemTemplate.Build("Icon", 92, title, cost).CenteredAt(Anchor.Left, 54, 23).As(out var item),
            title,
            Picture("Cooldown", Art.Get("board/shade")).Stretched().Colored(Palette.Dimmer).As(out var rest),
            Label("Turns", TextRole.Title).As(out var turns));
        // SetAbilityData sets the filled share: with 1 turn left of 3, the left third of the
        // button is dark.
        rest.FillMode = FillMode.FromLeft;

        // The sorting order, one above the abilities' own, is brought into play by OnHighlight
        // through OverrideSorting.
        var button = Pressable(face).With(
            new CanvasGroup().As(out var group), new Canvas { SortingOrder = MatchSorting.Abilities + 1 }.As(out var canvas));
        var ability = face.SceneObject.Add(new AbilityButtonUI
        {
            MainButton = button,
            AbilityItemUI = item,
            CooldownText = turns,
            CooldownFill = rest,
            Graphics = group,
            HighlightCanvas = canvas,
        });
        return ability.Wiring(button, ability.OnPressButton);
    }

    /// <summary>
    /// The container is inset from the screen's sides and foot, so the negative insets undo that
    /// and carry the dark out to the edges.
    /// </summary>
    private static Solid Cover(string name, float strength) =>
        Blocker(name, Palette.Night.WithAlpha(strength)).Stretched(new Insets(-Gap.Margin, -Gap.Tiny, -Gap.Margin, -Above));
}
