using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Plays one kind of record. The engine has finished the whole move by then, so a view reads its record, not the grid.</summary>
public class BaseActionView
{
    public virtual Task ExecuteAsync(BaseBoardAction? data, IEngineBoard boardEngine, IEngineView viewEngine) => Task.CompletedTask;
}

/// <summary>A view that plays records of its own type and ignores any other.</summary>
public abstract class ActionView<TRecord> : BaseActionView
    where TRecord : BaseBoardAction
{
    public override Task ExecuteAsync(BaseBoardAction? data, IEngineBoard boardEngine, IEngineView viewEngine) =>
        data is TRecord record ? Play(record, viewEngine) : Task.CompletedTask;

    protected abstract Task Play(TRecord record, IEngineView view);
}
