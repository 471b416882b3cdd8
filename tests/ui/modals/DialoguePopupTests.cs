using QuorVale.Driver;

namespace QuorVale.UI.Tests;

public sealed class DialoguePopupTests
{
    [Fact]
    public void OK_closes_the_dialogue_even_when_another_screen_has_opened_since()
    {
        using var stage = new ModalStage();
        stage.Await(DialoguePopup.ShowAsync(new UIModalReference(nameof(DialoguePopup)), stage.Root, "Error", "No connection."));
        Assert.True(stage.ShowsText("No connection."));
        stage.Open("Results").SetActiveInputInteraction(false);

        stage.Tap("Window/OK");
        stage.Advance(1);

        Assert.Equal("Results", ModalStage.Stack);
    }
}
