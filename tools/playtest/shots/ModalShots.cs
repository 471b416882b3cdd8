/*
 * Builds a bare canvas in a headless host, with no match behind it, and opens one modal after
 * another on it. The framework and modal host templates join the scene before the first modal
 * opens through them. Later stills show whatever the earlier steps left open.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>The shared modals, opened through the host over one another.</summary>
internal sealed class ModalShots : IShotList
{
    private const string LongMessage = "The connection to the clubhouse was lost before your purchase could be confirmed. "
        + "Nothing was taken from your wallet. Check your network, wait a moment, and then try again.";

    public string Name => "modals";

    public void Take(Studio studio)
    {
        using var host = studio.Watch(new HeadlessHost());
        var root = Kit.RootCanvas("Canvas", sortingOrder: 0).Transform;
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(ModalHostTemplate.Build());
        Scenes.Active.Add(root);

        host.Await(new UIModalReference(nameof(CommingSoonScreenUIModal)).OpenAsync<UIModal>(root));
        studio.Save("coming-soon");

        var opening = DialoguePopup.ShowAsync(new UIModalReference(nameof(DialoguePopup)), root, "Error", "Not enough tickets.");
        // The opening is left unawaited so that the popup's entrance can be filmed; the steps run
        // only until it is on top, and it is awaited after the strip.
        host.StepUntil(() => UIModalHostManager.TopModal is DialoguePopup);
        studio.SaveStrip("dialogue-intro", host, Pace.Enter);
        host.Await(opening);
        studio.Save("dialogue");
        // Replaces the text of the popup already open, so the long message is shown without a
        // second entrance.
        UIModalHostManager.TopModal?.Require<DialoguePopup>().SetData(new() { Title = "Purchase failed", Content = LongMessage });
        studio.Save("dialogue-long");

        host.Await(new UIModalReference(nameof(UIWaitingResponse)).OpenAsync<UIModal>(root, keepPrevious: false));
        studio.Save("waiting");
    }
}
