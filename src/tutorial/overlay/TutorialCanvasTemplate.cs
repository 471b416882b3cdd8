/*
 * Builds the tutorial's object tree in code and hands its pieces to the components that drive
 * them. Build nests the masks, the dialog, the skip button and the input lock, catching the pieces
 * it needs in out variables on the way. The components on the root come last because their
 * initialisers read those variables. Dialog wires TutorialDialogView in the same manner.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Tutorial;

/// <summary>The tutorial's canvas, with its masks, the trainer's dialog and the components that run the tutorial.</summary>
public static class TutorialCanvasTemplate
{
    private const float BubbleWidth = 770;

    /// <summary>The message, and below it the prompt, both within the bubble's frame.</summary>
    private const float BubbleHeight = 226;
    private const float MessageFromTop = 16;
    private const float PromptFromBottom = 14;
    private const float PromptHeight = 52;
    /// <summary>
    /// What the prompt's band and a gap of 4 leave over: 226 - 16 - 52 - 14 - 4 = 140.
    /// </summary>
    private const float MessageHeight = BubbleHeight - MessageFromTop - PromptHeight - PromptFromBottom - 4;

    /// <summary>As tall as the bubble, so that the dialog fits a band no taller than the bubble.</summary>
    private const float TrainerSize = BubbleHeight;
    /// <summary>
    /// Lasting for the spotlights only: TutorialCanvasUI.Force resizes the halo to its target plus
    /// a margin.
    /// </summary>
    private const float SpotlightSize = 320;
    private const float FigureSize = 520;
    private const float FigureBelowPrompt = 70;

    /// <summary>
    /// The orders stack the parts whatever their place in the tree: masks at 0, dialog at 100, skip
    /// button at 101, input lock at 102. Lifted controls, at 50, thus come over the masks but stay
    /// under the dialog.
    /// </summary>
    public static SceneObject Build() => Box(
            nameof(TutorialCanvasUI),
            Box(
                "TutorialPanel",
                Box(
                    "TutorialStep",
                    Box("Spotlights").Stretched().Add(new SpotlightShade { LightMaskTemplate = Spotlight() }).Inactive()
                        .As(out var spotlights),
                    Blocker("DarkMask", Palette.Dimmer).Inactive().As(out var shade),
                    Glow("LightMask", Palette.Gold.WithAlpha(0.55f), SpotlightSize).Inactive().As(out var halo),
                    Box("DarkMask1").With(new Solid { Color = default }).Inactive().As(out var cover)).Stretched(),
                Dialog().With(TutorialSorting.CanvasAt(TutorialSorting.Dialog)),
                Blocker("btnSkip").With(TutorialSorting.CanvasAt(TutorialSorting.Dialog + 1), new Button().As(out var skip)).Inactive(),
                Box("InputLock").Stretched()
                    .With(TutorialSorting.CanvasAt(TutorialSorting.Dialog + 2), new InputLockShield { Color = default })).Stretched())
        .With(
            TutorialSorting.CanvasAt(TutorialSorting.Masks),
            new Raycaster(),
            new TutorialCanvasUI { ButtonSkip = skip, DarkMask = shade, LightMask = halo.UiRect, DarkMask1 = cover.UiRect },
            new TutorialEnvController { EffectObjectTemplate = TutorialEffectTemplate.Shared, DarkMask = spotlights },
            new TutorialManager());

    /// <summary>
    /// Belongs to no box of the tree: SpotlightShade instantiates a copy of it under itself for
    /// each light.
    /// </summary>
    private static Image Spotlight() => Picture("Spotlight", Art.Get("tutorial/spotlight")).Sized(SpotlightSize);

    /// <summary>
    /// Both pieces are placed by their centres, hence the half heights. From the bubble's top the
    /// message spans 16 to 156 and the prompt 160 to 212, which leaves 14 below it.
    /// </summary>
    private static Image Bubble(out Label message, out SceneObject prompt)
    {
        // The prompt lies inside the frame, under the message, so that it never covers what lies beyond the bubble.
        message = Label("Message", TextRole.Body).Colored(Palette.Night).Sized(BubbleWidth - 110, MessageHeight);
        prompt = Tag("TapToContinue", "Tap to continue", Tone.Blue).CenteredAt(Anchor.Bottom, 0, PromptFromBottom + (PromptHeight / 2))
            .Pulsing().SceneObject;
        return Picture("Bubble", Art.Get("tutorial/bubble")).Sized(BubbleWidth, BubbleHeight)
            .Containing(message.CenteredAt(Anchor.Top, 0, -MessageFromTop - (MessageHeight / 2)), prompt);
    }

    /// <summary>
    /// The blocker stands outside the "Dialog" box, so hiding that box does not hide it and the
    /// view must switch both. The pop plays whenever the box is enabled, and as ShowDialog hides
    /// the box before showing it, each new line pops. Across, the bubble spans -250 to 520 and the
    /// trainer -505 to -279, which leaves 29 between them.
    /// </summary>
    private static SceneObject Dialog() => Box(
            "TutorialDialog",
            Blocker().As(out var blocker),
            Box(
                    "Dialog",
                    Bubble(out var message, out var prompt).CenteredAt(Anchor.Center, 135, 0).As(out var bubble),
                    Picture("Trainer", Art.Get("tutorial/coach")).Sized(TrainerSize).CenteredAt(Anchor.Center, -392, 0)
                        .As(out var trainer),
                    Picture("TrainerFigure", Art.Get("tutorial/coach")).Sized(FigureSize).CenteredAt(Anchor.Bottom, 0, -BubbleHeight - FigureBelowPrompt)
                        .Inactive().As(out var figure))
                .With(new TimelineDirector { PlayOnEnable = true, Timeline = [Animate(bubble).Pop(at: 0, 0.22)] })
                .As(out var root))
        .Stretched()
        .With(new TutorialDialogView
        {
            DialogRoot = root,
            TapBlocker = blocker,
            TrainerPicture = trainer,
            TrainerFigure = figure,
            MessageBox = bubble.UiRect,
            Message = message,
            TapToContinue = prompt,
        });
}
