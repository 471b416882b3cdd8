using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Covers the loading of a match.</summary>
public sealed class UIIntroScreen : UIModal
{
    private const float SkipSeconds = 3;

    private readonly LazyDataInlet<LoadScene> _loadSceneInlet = new();
    private readonly TaskTokenHelper _cancelSkipToken = new();

    public required Label TextTapToSkip { get; init; }

    public Button? BtnTapToSkip { get; init; }

    /// <summary>Asks the overlay to hide, a while after the tap; every tap asks once, and nothing calls a request off.</summary>
    public async Task OnTapToSkip()
    {
        await Wait.Seconds(SkipSeconds, _cancelSkipToken.Token);
        _loadSceneInlet.UpdateValue(new());
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        BtnTapToSkip?.Clicked.AddListener(() => OnTapToSkip().Forget());
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        TextTapToSkip.Text = "Loading...";
    }
}
