using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Pops each broken gem's score, and tells the outcome bar what the gems of each matched step are worth.</summary>
public sealed class ScoreFx : GemMatchesFx
{
    private readonly LazyDataInlet<OutcomeBarUpdate> _outcomeBarUpdateInlet = new();

    /// <summary>Each gem pops its own worth, and the bar gains the sum of those worths, before any gem's status is applied.</summary>
    /// <remarks>
    /// The pop-ups wait for the complete game's stat panel only as the trails do: a scene of an older concept holds its own panel
    /// alone, where the effects' steps assume both, and its gems pop their worth all the same.
    /// </remarks>
    protected override void HandleFxDataQueue()
    {
        if (!CoreDependencyContext.TryGet<BaseballFieldAndGemBoardMainFlow>(out var flow))
        {
            return;
        }

        var sum = 0;
        while (FxDataQueue.TryDequeue(out var gem))
        {
            if (!gem.Config.IsSpecialType() || gem.Config.MapToGemTypeId == GemType.RAINBOW)
            {
                var score = flow.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer(gem.CountsAs);
                CastPopUp(gem, score);
                sum += score;
            }
        }

        _outcomeBarUpdateInlet.UpdateValue(new(sum));
    }

    /// <summary>The pop-up shows a number only for a gem worth something.</summary>
    private static void CastPopUp(BrokenGem gem, int score)
    {
        if (PooledEffects.Spawn(gem.Config.ScoreFlyFx, gem.Position) is { } popUp && score > 0)
        {
            popUp.Transform.LocalScale = Vector3.One;
            var shown = $"{gem.Status.GetExtendScore(score)}";
            popUp.GetAllInChildren<Label>().ForEach(label => label.Text = shown);
        }
    }
}
