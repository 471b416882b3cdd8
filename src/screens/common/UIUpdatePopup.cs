using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Sends the player to the store for a newer version.</summary>
public sealed class UIUpdatePopup : UIModal
{
    public required Label TextTitle { get; init; }

    public required Label TextContent { get; init; }

    public required Button BtnReload { get; init; }

    public void GotoStore() => AppConfigKVD.OpenAppStore();

    protected override void QuorAwake()
    {
        base.QuorAwake();
        BtnReload.Clicked.AddListener(GotoStore);
    }
}
