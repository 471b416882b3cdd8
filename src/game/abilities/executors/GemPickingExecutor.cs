/*
 * Collects up to a set number of gems, marks them and hands their cells to the subclass's Apply
 * before the board is resolved. Begin narrows the gems by type and by IsCandidate, then either
 * waits for presses and a confirmation or picks at random straight away. Both routes end in
 * ProcessAfterSelectingEnoughGemAsync, which keeps the waits, the effect and the resolving in
 * order. Picks and markers are added together, but the markers go back to the pool before the
 * effect or on cancelling, while the picks stay listed until the next Begin.
 */
using QuorVale.Common;
using QuorVale.Game.Board;
using QuorVale.Game.Match;
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Applies an ability to gems that the player picks and confirms, or that chance picks.</summary>
public abstract class GemPickingExecutor<TData>(BehaviorType behaviorID) : BoardAbilityExecutor<TData>(behaviorID)
    where TData : GemPickData
{
    private const float SecondsBeforeEffect = 0.8f;
    private const float SecondsBeforeCascade = 0.5f;

    private readonly List<GemView> _userPickedGemList = [];
    private readonly List<SceneObject> _markerOnSelectedGemList = [];

    public required SceneObject SelectedGemMarkerVfxTemplate { get; init; }

    public int NumTargetGem { get; private set; }

    private bool HasEnoughPicks => _userPickedGemList.Count >= NumTargetGem;

    public override void CancelExecuting()
    {
        ClearMarkerVfxList();
        base.CancelExecuting();
    }

    protected virtual bool IsCandidate(GemView gem, TData data) => true;

    protected abstract Task Apply(IReadOnlyList<BoardPosition> cells, TData data);

    /// <summary>Executes a record on the engine, and plays it.</summary>
    protected Task Perform(BaseBoardAction action) => GemBoardViewRef.PlayOrRecover([action.Execute(GemBoardViewRef.BoardEngine)]);

    protected override ExecutorState Begin(TData data)
    {
        var candidates = GemBoardViewRef.GetGemsMatchWithType(data.TargetToGemType).FindAll(gem => IsCandidate(gem, data));
        // Capped by what the board offers, so that the confirmation can be reached: 5 asked with 3
        // candidates needs 3 picks.
        NumTargetGem = Math.Min(data.NumberOfGem, candidates.Count);
        _userPickedGemList.Clear();
        Offer(candidates);
        if (data.IsManualTarget)
        {
            AbilityAreaUIRef.AbilityInfoUIRef.ShowConfirmAbilityInfo(BehaviorID, data, NumTargetGem, () => OnConfirm(data));
            return AwaitPresses();
        }

        candidates.Shuffle();
        // After the shuffle the first gems are a random choice without repeats, and the cap above
        // keeps the range within the list.
        candidates[..NumTargetGem].ForEach(AddToSelectedGemList);
        ProcessAfterSelectingEnoughGemAsync(data).Forget();
        return CurrentState;
    }

    protected override void OnCandidatePressed(GemView gem)
    {
        // A second press on a picked gem is ignored, so it neither counts twice nor takes the pick
        // back.
        if (HasEnoughPicks || gem.DataConfig.IsSpecialType() || _userPickedGemList.Contains(gem))
        {
            return;
        }

        CurrentState = ExecutorState.Executing;
        AddToSelectedGemList(gem);
        AbilityAreaUIRef.AbilityInfoUIRef.ToggleCheckboxConfirmAbilityInfo(_userPickedGemList.Count, HasEnoughPicks);
    }

    private void AddToSelectedGemList(GemView gem)
    {
        _userPickedGemList.Add(gem);
        var marker = ObjectPoolManager.GetFromPool(SelectedGemMarkerVfxTemplate);
        marker.Transform.Position = GemBoardViewRef.ConvertBoardPositionToWorldPosition(gem.PositionInGrid);
        _markerOnSelectedGemList.Add(marker);
    }

    private void ClearMarkerVfxList()
    {
        _markerOnSelectedGemList.ForEach(ObjectPoolManager.ReturnToPool);
        _markerOnSelectedGemList.Clear();
    }

    private void OnConfirm(TData data)
    {
        // With too few picks a confirmation does nothing, and the player can go on picking.
        if (HasEnoughPicks)
        {
            StopListening();
            ProcessAfterSelectingEnoughGemAsync(data).Forget();
        }
    }

    private async Task ProcessAfterSelectingEnoughGemAsync(TData data)
    {
        // Set before the first wait, so cancelling is already closed when control returns to the
        // caller.
        CanCancelExecuting = false;
        AbilityAreaUIRef.OnProcessingAbility();
        GemBoardViewRef.HighLightAllGems();
        await Wait.Seconds(SecondsBeforeEffect, Token);

        // Every kind takes its markers down before its change, not only the breaking one: a changed gem stays on the board, and
        // nothing else returns the markers, so they would go on marking gems that no ability is picking.
        ClearMarkerVfxList();
        // The cells are read only now, after the wait, and into a new list, so Apply does not work
        // on the pick list itself.
        await Apply(_userPickedGemList.ConvertAll(gem => gem.PositionInGrid), data);
        await Wait.Seconds(SecondsBeforeCascade, Token);
        await ResolveBoard();
        AbilityAreaUIRef.HideBaseballerAbilityInfo();
    }
}
