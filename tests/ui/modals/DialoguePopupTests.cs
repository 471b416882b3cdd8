/*
 * Checks the error dialogue: what its button closes, and what can be seen while it comes and goes.
 * Both tests open it through DialoguePopup.ShowAsync on a ModalStage and tap Window/OK. The second
 * steps a frame at a time and compares the window's visibility with the opacity of the dimmer and
 * the blurred still behind it.
 */
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.UI.Tests;

public sealed class DialoguePopupTests
{
    /// <summary>The button closes whatever is on top; a screen above the dialogue that lets taps through is the one closed.</summary>
    [Fact]
    public void OK_closes_the_modal_on_top_and_announces_the_one_below()
    {
        using var stage = new ModalStage();
        stage.Open("Home");
        stage.Await(DialoguePopup.ShowAsync(new UIModalReference(nameof(DialoguePopup)), stage.Root, "Error", "No connection."));
        Assert.True(stage.ShowsText("No connection."));
        stage.Open("Results").SetActiveInputInteraction(false);
        // Forgets what the opens announced, so that the list holds just the effect of the tap.
        stage.Announced.Clear();

        stage.Tap("Window/OK");
        stage.Advance(1);

        Assert.Equal("Home DialoguePopup", ModalStage.Stack);
        Assert.Equal([nameof(DialoguePopup)], stage.Announced);
    }

    /// <summary>Frame by frame: the window is only drawn over a whole backdrop, and the popup is gone within the look's 0.15 s.</summary>
    [Fact]
    public void A_popup_shows_its_window_only_over_its_whole_backdrop_and_leaves_within_a_sixth_of_a_second()
    {
        using var stage = new ModalStage();
        // The task is not awaited here, because the frames of the intro have to be looked at while
        // it runs.
        var opening = DialoguePopup.ShowAsync(new UIModalReference(nameof(DialoguePopup)), stage.Root, "Error", "No connection.");
        stage.StepUntil(() => UIModalHostManager.TopModal is DialoguePopup);
        var popup = Assert.IsType<DialoguePopup>(UIModalHostManager.TopModal);
        var (window, dimmer) = (Part(popup, "Window"), Part(popup, "Dimmer"));
        var blur = popup.GetInChildren<BlurredScreen>() ?? throw new InvalidOperationException("The popup has no blurred still.");
        // The backdrop is as whole as its weaker layer: a dimmer at 1 over a blur at 0.4 counts as
        // 0.4.
        var backdrop = () => MathF.Min(Opacity(dimmer), blur.Alpha * Opacity(blur.Transform));

        var framesShown = 0;
        for (var frame = 0; !opening.IsCompleted; frame++, stage.Step())
        {
            Assert.True(!IsDrawn(window) || backdrop() >= 0.999f, $"The window shows over {backdrop():0.00} of its backdrop.");
            framesShown += IsDrawn(window) ? 1 : 0;
        }

        // Without this, an intro that never drew its window would pass the loop above unnoticed.
        Assert.True(framesShown > 0, "The window never showed during the intro.");
        stage.Tap("Window/OK");
        var leaving = 0f;
        // Adds up the frames until nothing of the popup is drawn; the limit of one second ends the
        // loop if it stays.
        for (; IsDrawn(popup.Transform) && leaving < 1; leaving += stage.FrameSeconds, stage.Step())
        {
            Assert.True(!IsDrawn(window) || backdrop() >= 0.999f, "The window shows over a fading backdrop.");
        }

        Assert.InRange(leaving, 0, 0.15f);
    }

    private static Transform Part(UIModal popup, string name) =>
        popup.Transform.Find(name) ?? throw new InvalidOperationException($"The popup has no {name}.");

    /// <summary>
    /// The blurred still is left out, so it does not count as the popup being drawn. A node counts
    /// as drawn when a visible graphic lies on it or below it.
    /// </summary>
    private static bool IsDrawn(Transform node) =>
        UiTree.Visible().Any(graphic => graphic is not BlurredScreen && graphic.Transform.IsAtOrBelow(node));

    /// <summary>
    /// Multiplies the alphas up to the root, as nested groups do: 0.5 inside 0.5 gives 0.25. A node
    /// without a CanvasGroup counts as 1.
    /// </summary>
    private static float Opacity(Transform node)
    {
        var opacity = 1f;
        for (var ancestor = node; ancestor is not null; ancestor = ancestor.Parent)
        {
            opacity *= ancestor.SceneObject.Get<CanvasGroup>()?.Alpha ?? 1f;
        }

        return opacity;
    }
}
