using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Collects the gems that break, and shows an effect for them at the end of each step of a cascade.</summary>
public class GemMatchesFx : QuorBehaviour
{
    public IntegerVariable VarConceptSelection { get; init; } = GameVariables.ConceptSelection;

    protected Queue<BrokenGem> FxDataQueue { get; } = new();

    protected virtual void HandleFxDataQueue() => FxDataQueue.Clear();

    protected override void OnDependenciesReady() => Subscribe<GemMatchesFxData>(OnGemMatched);

    protected override void QuorOnDisable() => FxDataQueue.Clear();

    private void OnGemMatched(GemMatchesFxData data)
    {
        if (data.IsFinal)
        {
            HandleFxDataQueue();
        }
        else if (data.GemView is { } gem)
        {
            var countsAs = data.GemType == GemType.ALL_GEM_TYPE ? gem.GemType : data.GemType;
            FxDataQueue.Enqueue(new BrokenGem(gem.DataConfig, countsAs, gem.Transform.Position, gem.StatusView));
        }
    }

    /// <summary>A gem as it was when it broke, since its view may serve another gem by the time it is shown.</summary>
    /// <remarks>
    /// Gems that a blast breaks wait for the final record of a later step, and by then the refill has given their pooled views to new
    /// gems. Read from the view at that point, as the effects' own steps do, such a gem would pop over a gem that did not break, with
    /// that gem's worth, and the bar would gain that wrong worth: a plainly wrong result.
    /// </remarks>
    protected readonly record struct BrokenGem(GemDataConfig Config, GemType CountsAs, Vector3 Position, GemStatusView Status);
}
