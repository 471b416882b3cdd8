/*
 * Gives board abilities their shared course: a subclass offers candidate gems, awaits presses,
 * reacts to them in OnCandidatePressed and lets ResolveBoard settle the board. While presses are
 * awaited the board's own input filter is off, so each way out has to switch it on again.
 * Cancelling and resolving both do so, and both also remove the dimming and highlights.
 */
using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>An executor that takes over the player's board: it dims all but its candidates, and reads the pointer itself.</summary>
public abstract class BoardAbilityExecutor<TData>(BehaviorType behaviorID) : AbilityExecutor<TData>(behaviorID)
    where TData : IAbilityParameterData
{
    private readonly TaskTokenHelper _tasks = new();
    private List<GemView> _candidates = [];

    public SceneObjectVariable UserPointerDownHitObjectVar { get; init; } = BoardVariables.PointerDownHit;

    public override bool CanCancelNow => CanCancelExecuting;

    protected bool CanCancelExecuting { get; set; }

    protected CancellationToken Token => _tasks.Token;

    [QuorDependency] protected AbilityAreaUI AbilityAreaUIRef { get => Injected(field); set; }
    [QuorDependency] protected GemBoardView GemBoardViewRef { get => Injected(field); set; }
    [QuorDependency] private GemBoardViewInputFilter GemBoardInputFilterRef { get => Injected(field); set; }

    /// <summary>
    /// Ends in Deactivated rather than through Finish(), so OnFinishExecutingHandler is not raised
    /// for a cancelled use.
    /// </summary>
    public override void CancelExecuting()
    {
        _tasks.ClearRunningTasks();
        StopListening();
        CurrentState = ExecutorState.Deactivated;
        AbilityAreaUIRef.AbilityInfoUIRef.HideGuideAbilityInfo();
        GiveBoardBack();
    }

    protected abstract void OnCandidatePressed(GemView gem);

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later changes to that list also change which
    /// presses are accepted.
    /// </summary>
    protected void Offer(List<GemView> candidates)
    {
        _candidates = candidates;
        GemBoardViewRef.DimBoardGame(true);
        GemBoardViewRef.HighLightGems(candidates);
    }

    /// <summary>
    /// Needs a matching StopListening: calling this twice without one subscribes twice, and a
    /// single press would then be handled twice.
    /// </summary>
    protected ExecutorState AwaitPresses()
    {
        GemBoardInputFilterRef.DisableBehavior();
        UserPointerDownHitObjectVar.OnValueChangedHandler += OnPointerDownHitGem;
        CanCancelExecuting = true;
        return ExecutorState.Activated;
    }

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so this may be called repeatedly or
    /// before any AwaitPresses.
    /// </summary>
    protected virtual void StopListening() => UserPointerDownHitObjectVar.OnValueChangedHandler -= OnPointerDownHitGem;

    /// <summary>Lets the board cascade, counts what breaks, and ends the use. Tells whether anything broke.</summary>
    protected async Task<bool> ResolveBoard()
    {
        var engine = GemBoardViewRef.BoardEngine;
        await GemBoardViewRef.PlayOrRecover(engine.CheckMatchingAndExplodeGems());
        // Read only after the awaited cascade, since the engine's counter holds the previous move
        // until then.
        AbilitySystemRef.MergeExplodeGemByExecutor(engine.ExplodedGemCounterList);
        GemBoardInputFilterRef.EnableBehavior();
        // Finish handlers run at this point, with board input already restored but the board still
        // dimmed and highlighted.
        Finish();
        GemBoardViewRef.DimBoardGame(false);
        GemBoardViewRef.UnHighLightAllGems();
        return engine.ExplodedGemCounterList.Count > 0;
    }

    protected override void QuorOnDisable()
    {
        base.QuorOnDisable();
        _tasks.ClearRunningTasks();
        StopListening();
    }

    private void GiveBoardBack()
    {
        GemBoardInputFilterRef.EnableBehavior();
        GemBoardViewRef.DimBoardGame(false);
        GemBoardViewRef.UnHighLightAllGems();
    }

    private void OnPointerDownHitGem(SceneObject? hit)
    {
        // A press on nothing, on an object without a GemView or on a gem that was not offered is
        // ignored.
        if (hit?.Get<GemView>() is { } gem && _candidates.Contains(gem))
        {
            OnCandidatePressed(gem);
        }
    }
}
