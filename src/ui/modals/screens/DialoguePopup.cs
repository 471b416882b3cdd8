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

    /// <summary>Opens the popup above whatever is open and then fills it; completes when it is shown, not when it is dismissed.</summary>
    public static async Task ShowAsync(UIModalReference reference, Transform? root, string title, string content)
    {
        var popup = await new UIModalHostRequestData<DialoguePopup>().SetAsset(reference).SetRoot(root).OpenAsync();
        popup?.SetData(new DialogueData { Title = title, Content = content });
    }

    public void SetData(DialogueData data) => (TextTitle.Text, TextDialouge.Text) = (data.Title, data.Content);

    /// <summary>Closes the modal on top, which is this popup whenever its button can be reached.</summary>
    public void OnClickButtonOK() => UIModalHostManager.CloseCurrentModalAsync().Forget();

    public void OnClickButtonWithIcon()
    {
    }
}
