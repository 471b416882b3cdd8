using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>Plays the end of a match: the closing banner, the winner's banner, then the result screen.</summary>
public sealed class ShowPostMatchUI : QuorBehaviour
{
    private readonly LazyDataInlet<ShowUIWinLose> _showWinLoseInlet = new();

    /// <summary>Clears the HUD away; its object is activated between the closing banner's entrance and exit.</summary>
    public required TimelineDirector TimelinePreMatchEnd { get; init; }

    public float MatchEndOutDuration { get; init; } = 0.35f;
    public TransformVariable VarRootCanvasGame { get; init; } = GameVariables.RootCanvasGame;

    public bool IsWin => Result == MatchResult.Win;

    /// <summary>The rewards last granted; an opening without rewards shows these.</summary>
    public ListRewardDatas? CacheListRewardDatas { get; private set; }

    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    /// <summary>The simulation's result as it stands, a give-up or not: a match left before it is won stands as not won.</summary>
    private MatchResult Result => Simulator.FieldEngine.MatchResult;

    /// <summary>Starts the sequence, at each call. A player who gave up has no rewards, and is shown those last given, if any.</summary>
    public void Open(ListRewardDatas? rewards)
    {
        StorageListRewardData(rewards);
        if (IsWin)
        {
            MatchExit.RecordWin(UserProperties);
        }

        PlaySequence().Forget();
    }

    public void StorageListRewardData(ListRewardDatas? rewards) => CacheListRewardDatas = rewards ?? CacheListRewardDatas;

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        TimelinePreMatchEnd.SetActive(false);
    }

    private async Task PlaySequence()
    {
        var closing = await OpenScreen<UIMatchEndBanner>(CommonSceneAndTemplateRef.MatchEndUI);
        await closing.PlayTimelineIn();
        TimelinePreMatchEnd.SetActive(true);
        await closing.PlayTimelineOut(MatchEndOutDuration);

        var winner = await OpenScreen<UIWinnerBanner>(CommonSceneAndTemplateRef.WinnerBannerUI);
        winner.InitTeamAvatar(Result, Simulator.OpponentData).Forget();
        await winner.PlayTimeline();

        _showWinLoseInlet.UpdateValue(new());
        var result = await OpenScreen<UIPostMatch>(CommonSceneAndTemplateRef.WinLoseUI);
        result.SetUpRewards(CacheListRewardDatas);
        result.SetUpCommonUI(Result, Simulator.OpponentData);
        await result.PlayTimeline();
    }

    private async Task<T> OpenScreen<T>(UIModalReference screen) where T : UIModal =>
        await screen.OpenAsync<T>(VarRootCanvasGame.Value) ?? throw new OperationCanceledException("The match scene has gone.");
}
