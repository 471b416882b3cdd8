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
