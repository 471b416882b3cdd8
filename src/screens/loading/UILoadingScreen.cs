using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>
/// A bar that creeps towards full while something loads, and runs the rest of the way when it is told that loading is done.
/// </summary>
public sealed class UILoadingScreen : UIModal
{
    /// <summary>How long the bar takes to run to full once loading is done, however far it had crept.</summary>
    public const float FinishSeconds = 1f;

    private static readonly (float Value, float Seconds)[] Stages = [(0.6f, 5), (0.8f, 10), (1f, 15)];

    private readonly LazyDataInlet<LoadScene> _loadSceneInlet = new();
    private Tween? _stage;

    public required Slider ProcessBar { get; init; }

    public required Label ProcessText { get; init; }

    public required Label Status { get; init; }

    public bool IsLoadingDone { get; private set; }

    public async Task SpeedUp()
    {
        Halt();
        if (ProcessBar.Value < 1f)
        {
            await ProcessBar.ValueTo(1f, FinishSeconds);
        }

        OnTapToSkip();
    }

    /// <summary>Stops the bar where it stands.</summary>
    public void Halt()
    {
        IsLoadingDone = true;
        _stage?.Kill();
    }

    /// <summary>A screen that is already gone must not hide an overlay that has been put up since.</summary>
    public void OnTapToSkip()
    {
        if (this.IsAlive())
        {
            _loadSceneInlet.UpdateValue(new(IsShow: false));
        }
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        ProcessBar.ValueChanged.AddListener(OnValueChange);
        (ProcessBar.Value, ProcessText.Text, Status.Text) = (0, "0%", "Loading...");
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Subscribe<LoadScene>(OnLoadingDataStatusUpdated);
        Loading().Forget();
    }

    /// <summary>Not on disabling: the modal host switches a screen off for a moment while it opens it.</summary>
    protected override void QuorOnDestroy() => Halt();

    private void OnValueChange(float value) => ProcessText.Text = $"{(int)(value * 100)}%";

    private void OnLoadingDataStatusUpdated(LoadScene data)
    {
        IsLoadingDone = data.Status;
        if (data.Status)
        {
            SpeedUp().Forget();
        }
    }

    private async Task Loading()
    {
        IsLoadingDone = false;
        foreach (var (value, seconds) in Stages)
        {
            await (_stage = ProcessBar.ValueTo(value, seconds));
            if (IsLoadingDone)
            {
                return;
            }
        }

        _loadSceneInlet.UpdateValue(new(IsShow: false, Status: false, IsShowIntro: false));
    }
}
