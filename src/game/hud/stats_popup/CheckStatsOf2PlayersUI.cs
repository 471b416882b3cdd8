/*
 * Fills a two-column popup when the modal populates its data. It asks the field engine whose turn
 * it is to bat, then runs the same fill for the player and for the opponent with opposite roles,
 * so one column is the batter's and the other the pitcher's. The figures are read from the
 * injected simulator at that moment, and nothing here redraws the rows afterwards.
 */
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>Lists the base stats of the batter and the pitcher side by side.</summary>
public sealed class CheckStatsOf2PlayersUI : UIModal
{
    private const int ConceptWithOwnNames = 3;

    public required Side Player { get; init; }
    public required Side Opponent { get; init; }
    public required ItemStatsPlayerInfo RowTemplate { get; init; }
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;
    public IntegerVariable VarConceptSelection { get; init; } = GameVariables.ConceptSelection;

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    /// <summary>Closes the top modal, which is this popup while its close button can be pressed.</summary>
    public Task CloseCheckStatsUI() => UIModalHostManager.CloseCurrentModalAsync();

    protected override Task PopulateDataAsync(IScreenData? data)
    {
        var playerBats = Simulator.FieldEngine.GameStatisticsInfo.IsPlayerTurn;
        Fill(Player, playerBats);
        Fill(Opponent, !playerBats);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Picture, text and stat list follow the role, not the column: when the opponent bats, his
    /// column gets the batter's. Rows are appended, so a second call on the same side would list
    /// its stats twice.
    /// </summary>
    private void Fill(Side side, bool bats)
    {
        var (statistics, look) = (Simulator.FieldEngine.GameStatisticsInfo, CommonGameVisualConfig);
        (side.Picture.Sprite, side.Role.Text) = bats
            ? (look.AvatarPlayerBatter, look.TextBatter)
            : (look.AvatarOpponentPitcher, look.TextPitcher);
        foreach (var (gem, stat) in bats ? statistics.ListOfBatterBaseStat : statistics.ListOfPitcherBaseStat)
        {
            // Under concept 3 the name is looked up by gem and role; otherwise the list's own name
            // is used. The value comes from the list either way.
            var name = VarConceptSelection.Value == ConceptWithOwnNames ? statistics.GetNameStatConcept3(gem, bats) : stat.Name;
            RowTemplate.Instantiate(side.Rows).SetData(name, stat.Value);
        }
    }

    /// <summary>The column of one baseballer.</summary>
    public sealed class Side
    {
        public required Image Picture { get; init; }
        public required Label Role { get; init; }
        public required Transform Rows { get; init; }
    }
}
