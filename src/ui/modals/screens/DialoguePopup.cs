using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The shared popup for a message or an error.</summary>
public sealed class DialoguePopup : UIModal
{
    public required Label TextTitle { get; init; }

    public required Label TextDialouge { get; init; }

    public required Button BtnOk { get; init; }

    public SceneObject? GroupDialogue { get; init; }

    public SceneObject? GroupWithIcon { get; init; }

    public Button? BtnWithCost { get; init; }

    public string FormatTimer { get; init; } = "Available in {0}";

    /// <summary>Opens the popup, already filled, above whatever is open; completes when it is shown, not when it is dismissed.</summary>
    public static Task ShowAsync(UIModalReference reference, Transform? root, string title, string content) =>
        new UIModalHostRequestData<DialoguePopup>().SetAsset(reference).SetRoot(root)
            .SetModalData(new DialogueData { Title = title, Content = content }).OpenAsync();

    public void SetData(DialogueData data) => (TextTitle.Text, TextDialouge.Text) = (data.Title, data.Content);

    /// <summary>Closes this popup even when another screen has opened above it meanwhile.</summary>
    public void OnClickButtonOK() => this.CloseSelf();

    public void OnClickButtonWithIcon()
    {
    }

    protected override Task PopulateDataAsync(IScreenData? data)
    {
        if (data is DialogueData dialogue)
        {
            SetData(dialogue);
        }

        return Task.CompletedTask;
    }
}
