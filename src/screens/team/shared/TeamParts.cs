/*
 * Builds the header, button rows, upgrade badge, ability icons and tap catcher that several
 * screens place in their own trees. The methods only lay nodes out and, where the content changes
 * later, attach a component holding references to them. TeamHeader, UpgradeBadge and AbilitySlots
 * then fill those nodes at run time, so a node replaced here must also be the one handed to its
 * component.
 */
using QuorVale.Game.Abilities;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Team;

/// <summary>The pieces that the team's pages and the locker room have in common.</summary>
internal static class TeamParts
{
    public const float HeaderHeight = 190;
    public const float ButtonsHeight = 116;

    /// <summary>Over home's canvas and everything in it.</summary>
    public const int LiftedOrder = 5;

    /// <summary>
    /// Also the most abilities of one kind that can be seen, since AbilitySlots fills only the
    /// slots it is given.
    /// </summary>
    private const int SlotsOfAKind = 3;

    /// <summary>
    /// The caller's leading nodes stand left of the crest. The crest starts without a sprite and
    /// the labels without text, because TeamHeader.Refresh supplies them; the Town label receives
    /// what it writes to ShortName. The As captures are set while the row is being built, before
    /// the initializer at the end reads them. Previous and Next are only handed over, so a page
    /// that wants them to act wires them itself.
    /// </summary>
    public static TeamHeader Header(params IEnumerable<SceneNode> leading) => Row(
            "Header",
            Gap.Small,
            [
                .. leading,
                Icon("Crest", sprite: null, 132).As(out var crest),
                Column(
                    Gap.None,
                    Label("Town", TextRole.Tag).Colored(Palette.SecondaryText).Aligned(Anchor.Left).FillingWidth().As(out var town),
                    Label("Name", TextRole.Heading).InSize(56).Aligned(Anchor.Left).FillingWidth().As(out var name),
                    Row(Gap.Tiny, Icon("Icon", "strength", 44), Label("Strength", TextRole.Number).InSize(40).As(out var strength)))
                    .Aligned(Anchor.Left).FillingWidth(),
                IconButton("PreviousPreset", "chevron_left", Tone.Navy).Sized(Sizes.Target).As(out var previous),
                Column(
                    Gap.None,
                    Label("Caption", TextRole.Tag, "Preset").InSize(28),
                    Label("Preset", TextRole.Number).InSize(64).As(out var preset)),
                IconButton("NextPreset", "chevron_right", Tone.Navy).Sized(Sizes.Target).As(out var next),
            ])
        .On(Surface.Header).Padded(new Insets(Gap.Margin, 0, Gap.Margin, Gap.Small)).AcrossTop(HeaderHeight)
        .SceneObject.Add(new TeamHeader
        {
            Logo = crest,
            TeamName = name,
            ShortName = town,
            Strength = strength,
            Preset = preset,
            Previous = previous,
            Next = next,
        });

    /// <summary>A row of equal buttons across the page.</summary>
    public static StackLayout Buttons(float above, params IEnumerable<SceneNode> buttons) => Row("Buttons", Gap.Small, buttons)
        .Evenly().Filled().Padded(new Insets(Gap.Margin, 0, Gap.Margin, 0)).AcrossBottom(ButtonsHeight, above);

    public static ThemedButton PageButton(string name, string text, Tone tone) => Button(name, text, tone).Small(200);

    /// <summary>
    /// Both marks start hidden, and UpgradeBadge.Show lights one at most: Level when the possible
    /// upgrade is a level, Rank when it is a star. Star and Arrow share the Rank box so that they
    /// appear and pulse together.
    /// </summary>
    public static UpgradeBadge UpgradeBadge() => Box(
            "Upgrade",
            Icon("Level", "upgrade", 64).Bobbing(6).Inactive().As(out var level),
            Box("Rank", Icon("Star", "star", 76), Icon("Arrow", "upgrade", 40).At(Anchor.Center, 22, -20)).Pulsing().Inactive()
                .As(out var rank))
        .Add(new UpgradeBadge { LevelArrow = level, RankArrow = rank });

    /// <summary>
    /// Makes Active1 to Active3 and then Passive1 to Passive3 in a single row, where size is both
    /// the row's height and the size passed to each icon.
    /// </summary>
    public static AbilitySlots Abilities(float size)
    {
        // Each array is built once and used twice, so the icons in the row are the very ones that
        // AbilitySlots switches on and off.
        var (active, passive) = (Slots("Active"), Slots("Passive"));
        return Row("Abilities", Gap.Small, [.. active, .. passive]).High(size)
            .SceneObject.Add(new AbilitySlots { ActiveAbilityIconList = active, PassiveAbilityIconList = passive });

        AbilityItemUI[] Slots(
            string kind) => [.. Enumerable.Range(1, SlotsOfAKind).Select(n => AbilityItemTemplate.Build($"{kind}{n}", size))];
    }

    /// <summary>An unseen button over the whole page, which takes the taps that miss everything above it.</summary>
    public static Button TapAnywhere(string name) => Blocker(name).Inactive().SceneObject.Add<Button>();
}
