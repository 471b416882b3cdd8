namespace QuorVale.Match3;

/// <summary>One step on the board, which afterwards serves as the record of that step for the view to replay.</summary>
public abstract class BaseBoardAction
{
    public BaseBoardAction? RequireAction { get; set; }

    public bool ActionStateResult { get; set; }

    /// <summary>Lists the record before doing its work, so that it precedes every record it causes.</summary>
    public virtual BaseBoardAction Execute(IEngineBoard engineBoard)
    {
        Reset();
        engineBoard.ActionResults.Add(this);
        return ExecuteInternal(engineBoard);
    }

    protected virtual void Reset()
    {
    }

    protected virtual BaseBoardAction ExecuteInternal(IEngineBoard engineBoard) => this;
}
