using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>What the panels of the earlier concepts share: the match's statistics, and which side the player is on.</summary>
public abstract class OlderStatPanel : BaseUIBattingAndPitching
{
    private readonly TaskTokenHelper _running = new();
    private readonly TaskTokenHelper _finishing = new();
    private bool _isFinishing;

    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    /// <summary>The pictures of the two sides' roles, on the panels that show them.</summary>
    public Image? ImagePlayerType { get; init; }
    public Image? ImageOpponentType { get; init; }

    public bool IsShowItemInfo { get; protected set; }
    public bool IsUserAsBatter { get; private set; } = true;

    /// <summary>Null until the match has been set up.</summary>
    protected IFieldEngine? Engine =>
        CoreDependencyContext.TryGet<FieldEngineSimulator>(out var simulator) && simulator.IsInitialized ? simulator.FieldEngine : null;

    protected GameStatisticsInfo Statistics =>
        Engine?.GameStatisticsInfo ?? throw new InvalidOperationException("No match is being played.");

    /// <summary>Cancelled when the panel is destroyed.</summary>
    protected CancellationToken Lifetime => _running.Token;

    /// <summary>Whether a pitch's final stats are still on show, before they are put away.</summary>
    protected bool IsFinishing => _isFinishing;

    public override void HideItemStats()
    {
        if (IsShowItemInfo)
        {
            IsShowItemInfo = false;
            SetupDefaultItemInfo();
        }
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        AddCleanup(_running.ClearRunningTasks);
        AddCleanup(_finishing.ClearRunningTasks);
        Subscribe<UserChoosenStyle>(PrepareBatter);
    }

    protected void RefreshSide() => IsUserAsBatter = Engine?.GameStatisticsInfo.IsPlayerTurn ?? IsUserAsBatter;

    /// <summary>Marks the base stats as shown, for the side that the player is on now.</summary>
    protected void BeginShowing()
    {
        IsShowItemInfo = true;
        RefreshSide();
        ImagePlayerType?.Sprite = RolePicture(IsUserAsBatter);
        ImageOpponentType?.Sprite = RolePicture(!IsUserAsBatter);
    }

    protected Task Pause(float seconds) => Wait.Seconds(seconds, Lifetime);

    /// <summary>Runs a pitch's final stats, which put the stats away at their end.</summary>
    protected async Task Finish(Func<CancellationToken, Task> showFinalStats)
    {
        _isFinishing = true;
        await showFinalStats(_finishing.Token);
        _isFinishing = false;
        HideItemStats();
    }

    /// <summary>The next pitch can begin before the last one's final stats are over; they make way for its base stats.</summary>
    protected void FinishAtOnce()
    {
        if (_isFinishing)
        {
            _finishing.ClearRunningTasks();
            _isFinishing = false;
            HideItemStats();
        }
    }

    /// <summary>The complete game's engine works the batter's stats out only when a panel asks; unasked, he runs at speed 0.</summary>
    private void PrepareBatter(UserChoosenStyle choice)
    {
        if (choice is { IsChoosenStyle: true, StyleId: { } styleId } && Engine is IFieldEngineConcept1_2 engine)
        {
            engine.GetBatterListModificationStatsByBatterStyle(styleId);
        }
    }

    private Sprite? RolePicture(bool isBatter) =>
        isBatter ? CommonGameVisualConfig.AvatarPlayerBatter : CommonGameVisualConfig.AvatarOpponentPitcher;
}
