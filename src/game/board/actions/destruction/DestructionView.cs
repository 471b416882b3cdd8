using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>A view that breaks gems and reports each of them to the match's effects.</summary>
public abstract class DestructionView<TRecord> : ActionView<TRecord>
    where TRecord : BaseBoardAction
{
    protected LazyDataInlet<InGameShareData.GemMatchesFxData> FlyVFXDataInlet { get; } = new();

    /// <summary>An empty cell is passed over: an explosion's cells are listed again by the destruction that follows it.</summary>
    protected void Break(IEngineView view, BoardPosition cell, GemType countsAs = GemType.ALL_GEM_TYPE)
    {
        if (view.GemViewGrid.At(cell) is { } gem)
        {
            FlyVFXDataInlet.UpdateValue(new(gem, GemType: countsAs));
            view.DestroyGem(gem);
        }
    }
}
