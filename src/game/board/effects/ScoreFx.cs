using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Pops each broken gem's score, and tells the outcome bar how far the gems broken in this turn have taken the score.</summary>
public sealed class ScoreFx : GemMatchesFx
{
    private readonly LazyDataInlet<OutcomeBarUpdate> _outcomeBarUpdateInlet = new();
    private readonly OrderedDictionary<string, int> _brokenInTurn = [];
    private int? _scoreOfBroken;

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Subscribe<TurnStart>(_ =>
        {
            _brokenInTurn.Clear();
            _scoreOfBroken = null;
        });
    }

    /// <summary>
    /// Each gem pops its own worth, but the bar gains what the gems so far add to the score as the pitch counts it, so that it ends
    /// on the score that decides the pitch.
    /// </summary>
    protected override void HandleFxDataQueue()
    {
        if (!CoreDependencyContext.TryGet<BaseballFieldAndGemBoardMainFlow>(out var flow))
        {
            return;
        }

        var before = _scoreOfBroken ?? flow.StartingScoreOfPlayer();
        while (FxDataQueue.TryDequeue(out var gem))
        {
            if (!gem.Config.IsSpecialType() || gem.Config.MapToGemTypeId == GemType.RAINBOW)
            {
                CastPopUp(gem, flow.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer(gem.CountsAs));
                var colour = $"{gem.CountsAs}";
                _brokenInTurn[colour] = _brokenInTurn.GetValueOrDefault(colour) + 1;
            }
        }

        _scoreOfBroken = flow.ScoreOfPlayersGems(_brokenInTurn);
        _outcomeBarUpdateInlet.UpdateValue(new(_scoreOfBroken.Value - before));
    }

    private static void CastPopUp(BrokenGem gem, int score)
    {
        if (score > 0 && PooledEffects.Spawn(gem.Config.ScoreFlyFx, gem.Position) is { } popUp)
        {
            var shown = $"{gem.Status.GetExtendScore(score)}";
            popUp.GetAllInChildren<Label>().ForEach(label => label.Text = shown);
        }
    }
}
