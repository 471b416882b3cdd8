/*
 * Builds the four text panels of the abilities and hands their parts to AbilityInfoUI, which fills
 * them and switches them on and off. Section gives all four the same size and look and leaves them
 * inactive. Strip adds the place just above the board, which the confirm and guide panels share.
 * Only the confirm panel has buttons, and Build wires them to the component at the end.
 */
using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Abilities;

/// <summary>The four sections of the abilities' texts. The instructions lie over the style choice, just above the board.</summary>
internal static class AbilityInfoTemplate
{
    /// <summary>
    /// The height of all four panels; half of it also enters the sums that place them, so changing
    /// it keeps their lower edges where they are, except for the owner's.
    /// </summary>
    private const float StripHeight = 206;
    private const float PictureSize = 150;
    private const float AboveTheBar = 176;

    /// <summary>Clear of the outcome bar, which fills while an ability plays.</summary>
    private const float OverTheField = 400;

    public static AbilityInfoUI Build()
    {
        // Centred 400 below the top, so with a height of 206 it spans 297 to 503. The avatar has
        // no sprite until its loader delivers one.
        var owner = Section(
            "Owner",
            Icon("Avatar", (Sprite?)null, PictureSize).As(out var avatar),
            Texts(Label("Name", TextRole.Heading).Colored(Palette.Gold).As(out var ownerName), Sentence("Effect").As(out var ownerEffect)))
            .CenteredAt(Anchor.Top, 0, -OverTheField).Untouchable();
        // One tick box is enough here, as AbilityInfoUI copies it to match the number of targets.
        var confirm = Strip(
            "Confirm",
            Texts(Sentence("Instruction").As(out var instruction), Row("Ticks", Gap.Small, TickBox().As(out var tick))),
            CloseButton("Cancel").As(out var cancel),
            IconButton("OK", "tick", Tone.Green).Wide(170).As(out var ok));
        // Has no button of its own; tapping the ability's button again is the way to cancel. The
        // budget label stays hidden until there is a text for it.
        var guide = Strip(
            "Guide",
            Icon("Hand", "hand", 120).Bobbing(),
            Texts(Sentence("Instruction").As(out var guideText), Label("Budget", TextRole.Number).As(out var budget)));
        // The centre stands at 176 + 103 = 279 above the foot, which puts the lower edge at 176.
        var description = Section(
            "Description",
            AbilityItemTemplate.Build("Ability", PictureSize).As(out var item),
            Texts(Label("Name", TextRole.Heading).Colored(Palette.Gold).As(out var title), Sentence("Effect").As(out var effect)),
            AbilityItemTemplate.Points("Cost", 72, out var cost)).CenteredAt(Anchor.Bottom, 0, AboveTheBar + (StripHeight / 2))
                .Untouchable();

        var info = Box("AbilityInfo", owner, confirm, guide, description).Stretched().Add(new AbilityInfoUI
        {
            AbilityInfoContainer = description,
            AbilityItemUI = item,
            APCostText = cost,
            AbilityInfoText = effect,
            AbilityNameText = title,
            BaseballerAbilityInfoContainer = owner,
            BaseballerAvatar = avatar,
            BaseballerName = ownerName,
            BaseballerAbilityInfo = ownerEffect,
            ConfirmAbilityContainer = confirm,
            ConfirmAbilityInfo = instruction,
            ButtonConfirm = ok,
            TemplateTickAbility = tick,
            GuideAbilityContainer = guide,
            GuideAbilityInfo = guideText,
            GuideAbilityInfoExtent = budget,
        });
        // Done last because the handlers belong to the component, which exists only once all the
        // panels are built.
        return info.Wiring(ok, info.OnUserConfirmAbility).Wiring(cancel, info.OnUserCancelAbility);
    }

    /// <summary>
    /// Half the height is added to the centre and so cancels out: the lower edge lies Gap.Tiny
    /// above the board's top, whatever StripHeight is. Two strips shown together would cover each
    /// other.
    /// </summary>
    private static SceneObject Strip(string name, params IEnumerable<SceneNode> members) =>
        Section(name, members).CenteredAt(Anchor.Top, 0, Gap.Tiny + (StripHeight / 2) - BoardMetrics.Top);

    /// <summary>
    /// Starts inactive, so a panel appears only when AbilityInfoUI calls for it.
    /// </summary>
    private static SceneObject Section(string name, params IEnumerable<SceneNode> members) =>
        Row(name, Gap.Medium, members).On(Surface.Selected).Padded(new Insets(Gap.Large, Gap.Small, Gap.Large, Gap.Medium))
            .Sized(Sizes.ContentWidth, StripHeight).Popping().Inactive().SceneObject;

    /// <summary>
    /// Takes the width that the pictures and buttons in the row leave over.
    /// </summary>
    private static StackLayout Texts(params IEnumerable<SceneNode> lines) =>
        Column("Texts", Gap.Tiny, lines).Aligned(Anchor.Left).FillingWidth();

    private static Label Sentence(string name) => Label(name, TextRole.Body).InSize(36).Aligned(Anchor.Left).FillingWidth();

    /// <summary>
    /// The mark must stay the first child, since ToggleCheckboxConfirmAbilityInfo switches child 0
    /// and leaves the box itself visible.
    /// </summary>
    private static SceneObject TickBox() => Panel("Tick", Surface.Well, Icon("Mark", "ok", 60).Popping()).Sized(64).SceneObject;
}
