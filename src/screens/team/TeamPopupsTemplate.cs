/*
 * Builds the team pages' three popups as scene objects: the question before a lineup change, the
 * question before a release, and the refusal to release a baseballer who is in the lineup. Each
 * goes through Dialog, which sets the title, close button and picture ahead of the popup's own
 * content. The popup's component is then attached and its buttons wired to that component's
 * handlers. The controls are caught in out variables while the content is built, so With and
 * Wiring have to follow it in the chain.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Team;

/// <summary>The questions and the refusal that the team's pages can raise.</summary>
internal static class TeamPopupsTemplate
{
    private const double TickPopSeconds = 0.2;

    /// <summary>
    /// The tick is made before TickPop in the argument list because the player animates the tick's
    /// own mark. The same mark and player then go to the component, and the toggle reports its
    /// changes to InOnPressTick.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.SubstituteWarningPopup))]
    public static SceneObject SubstituteWarning() => Dialog(
            nameof(SubstituteWarningPopup),
            "Change Lineup?",
            "swap",
            out var close,
            Message("This changes who plays in this preset,\nor the order in which they bat."),
            Checkbox("DoNotShowAgain", "Don't ask me again").As(out var tick),
            Button("Ok", "OK", Tone.Green).As(out var ok),
            TickPop(tick).As(out var tickPop))
        .With(new SubstituteWarningPopup
        {
            ViewID = nameof(SubstituteWarningPopup),
            DoNotShowAgain = tick,
            CheckMarkTimeline = tickPop,
            CheckMark = tick.OnMark!,
        }.As(out var popup))
        .Wiring(ok, popup.InOnClickButtonOK)
        .Wiring(close, popup.InOnCloseClick)
        .Also(_ => tick.ValueChanged.Bind(popup.InOnPressTick));

    /// <summary>
    /// The message is built blank over two lines and handed over as TextDescription, so its wording
    /// is not settled here.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.ReleaseWarningPopup))]
    public static SceneObject ReleaseWarning() => Dialog(
            "ReleaseWarningPopup",
            "Release?",
            "exit",
            out var close,
            Message(" \n ").As(out var message),
            Row(Gap.Medium, Button("No", "No", Tone.Blue).As(out var no), Button("Release", "Release", Tone.Red).As(out var release)))
        .With(new ReleaseBaseballerWarningPopup { TextDescription = message }.As(out var popup))
        .Wiring(release, popup.UIOnClickReleaseBtn)
        .Wiring(no, popup.UIOnClickNoButton)
        .Wiring(close, popup.UIOnClickCloseBtn);

    [Asset(nameof(CommonSceneAndTemplateRef.CannotReleaseWarningPopup))]
    public static SceneObject CannotRelease() => Dialog(
            "CannotReleaseWarningPopup",
            "In the Lineup",
            "lineup",
            out var close,
            Message("This baseballer bats in the preset you play with.\nSwap him out before you release him."),
            Button("Ok", "OK", Tone.Green).As(out var ok))
        .With(new CannotReleaseBaseballerPopup().As(out var popup))
        .Wiring(ok, popup.UIOnClickOKButton)
        .Wiring(close, popup.UIOnClickCloseBtn);

    /// <summary>The mark springs up as it is set; the OK beside it stays at hand meanwhile.</summary>
    private static UIBaseTimelineController TickPop(ThemedToggle tick) =>
        Transitions.Player("TickPop", [Track.Animate(tick.OnMark!).Pop(0, TickPopSeconds, from: 0.4f)]).Also(player => player.LockInput = false);

    private static Label Message(string text) => Label("Message", TextRole.Body, text).FillingWidth();

    /// <summary>
    /// The arguments in content are evaluated before this body runs, but close is assigned only
    /// here, so a caller can use it in the chain after the call and not inside its content.
    /// </summary>
    private static SceneObject Dialog(string name, string title, string icon, out Button close, params IEnumerable<SceneNode> content) =>
        Popup.Create(name, [Popup.Title(title), close = Popup.Close(), Icon("Picture", icon, 160), .. content]);
}
