using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Offers to start again after a failed start.</summary>
public sealed class UIReloadScene : UIModal
{
    public required Label TextTitle { get; init; }

    public required Label TextContent { get; init; }

    public required Button BtnReload { get; init; }

    /// <summary>Starts the game again from its login scene.</summary>
    public Task ReloadScene() => GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.LoginSceneRef, SceneLoadMode.Single);

    /// <summary>
    /// Replaces the message about the connection. The boot flow gives one when the start was refused for a reason that retrying
    /// cannot pass, such as a clock that is off or a server's disk that is full: told as a lost connection, such a refusal would
    /// send the player round the same failing retry for good, with nothing to say what to mend.
    /// </summary>
    public void SetMessage(string message)
    {
        if (message.Length > 0)
        {
            TextContent.Text = message;
        }
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        BtnReload.Clicked.AddListener(() => ReloadScene().Forget());
    }
}
