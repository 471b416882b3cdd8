/*
 * Runs a drag as a series of swaps with neighbouring cells, paid from a budget of seconds or of
 * distance. Pressing an offered gem ends the offer and subscribes to the pointer variables; each
 * pointer move then carries the gem along and may swap it with one neighbour. Release, the end of
 * the countdown and too little distance all lead to OnDraggingTimeUp, which seats the gem and has
 * the board resolved. _hitGem is set only while a drag runs, and the handlers return at once
 * without it.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Lets the player drag one gem freely across the board, changing places with those it meets, until a budget is spent.</summary>
public sealed class DragGemAbilityExecutor() : BoardAbilityExecutor<DragGemData>(BehaviorType.DragGem)
{
    public const float DIAGONAL_MOVE_UNIT = 1.5f;
    public const float STRAIGHT_MOVE_UNIT = 1f;

    public const string KEY_DELAY_TIMER = "DragGemAbilityOnDraggingTimeUp";

    private const string TEXT_REMAIN_TIME = "Remain {0:0.#} sec";
    private const string TEXT_REMAIN_DISTANCE = "Remain {0:0.#} distance";
    private const float SecondsShownAfterNothingBroke = 1.5f;

    private GemView? _hitGem;
    private Tween? _countdown;
    private bool _isTimeBased;

    public SceneObjectVariable UserPointerUpHitObjectVar { get; init; } = BoardVariables.PointerUpHit;

    public Vector3Variable UserDraggingPositionVar { get; init; } = BoardVariables.DraggingPosition;

    /// <summary>A designer's setting that the drag does not read.</summary>
    public float DistanceToCheckSwapByCellSize { get; init; } = 0.6f;

    public float CloseEnoughToSwapByCellSize { get; init; } = 0.35f;

    public int SortingOrderForDraggingSprite { get; init; } = 10;

    public float RemainTimeOrDistance { get; private set; }

    /// <summary>
    /// In world units and measured on each axis by itself. With the default 0.35, two centres one
    /// tile apart cannot both be in reach, since 0.35 + 0.35 is less than 1.
    /// </summary>
    private float SwapReach => CloseEnoughToSwapByCellSize * GemBoardViewRef.TileSize;

    /// <summary>
    /// Meant for neighbouring cells, since it looks only at whether both coordinates differ: (2,3)
    /// to (3,4) costs 1.5 and (2,3) to (2,4) costs 1.
    /// </summary>
    public static float GetDistanceUnit(BoardPosition pos1, BoardPosition pos2) =>
        pos1.Row != pos2.Row && pos1.Column != pos2.Column ? DIAGONAL_MOVE_UNIT : STRAIGHT_MOVE_UNIT;

    protected override ExecutorState Begin(DragGemData data)
    {
        (_isTimeBased, RemainTimeOrDistance) = (data.IsTimeBased, data.DragTimeOrDistance);
        Offer(GemBoardViewRef.GetGemsMatchWithType(data.TargetToGemType));
        AbilityAreaUIRef.AbilityInfoUIRef.ShowGuideAbilityInfo(BehaviorID, data);
        return AwaitPresses();
    }

    protected override void OnCandidatePressed(GemView gem)
    {
        // Must come before _hitGem is set, because it clears that field and removes the two
        // pointer handlers that are added below.
        StopListening();
        (CurrentState, CanCancelExecuting, _hitGem) = (ExecutorState.Executing, false, gem);
        UserDraggingPositionVar.OnValueChangedHandler += OnPointerDragging;
        UserPointerUpHitObjectVar.OnValueChangedHandler += OnPointerUp;
        GemBoardViewRef.HighLightAllGems();
        gem.HandlerLayer.IncreaseLayerOrder(SortingOrderForDraggingSprite);
        ShowBudget(RemainTimeOrDistance);
        if (_isTimeBased)
        {
            // The value falls from the budget to 0 over as many seconds as the budget holds, and
            // linearly, so it equals the seconds left: a budget of 5 shows 3 after two seconds.
            _countdown = Tween.Value(RemainTimeOrDistance, 0, RemainTimeOrDistance, ShowBudget).Eased(Ease.Linear)
                .WithId(KEY_DELAY_TIMER).OnComplete(OnDraggingTimeUp);
        }
    }

    protected override void StopListening()
    {
        base.StopListening();
        _countdown?.Kill();
        _hitGem = null;
        UserDraggingPositionVar.OnValueChangedHandler -= OnPointerDragging;
        UserPointerUpHitObjectVar.OnValueChangedHandler -= OnPointerUp;
    }

    private Vector3 CentreOf(BoardPosition cell) => GemBoardViewRef.ConvertBoardPositionToWorldPosition(cell);

    private void ShowBudget(float remaining)
    {
        // Both modes write the budget here, the countdown on each step and the distance after each
        // swap, so the stored and the shown value agree.
        RemainTimeOrDistance = remaining;
        var text = string.Format(_isTimeBased ? TEXT_REMAIN_TIME : TEXT_REMAIN_DISTANCE, remaining);
        AbilityAreaUIRef.AbilityInfoUIRef.ShowGuideAbilityInfoExtent(true, text);
    }

    private void OnPointerDragging()
    {
        if (_hitGem is not { } gem)
        {
            return;
        }

        var point = UserDraggingPositionVar.Value;
        // Only X and Y follow the pointer; the gem keeps its own depth.
        gem.JumpTo(point with { Z = gem.Transform.Position.Z });
        CheckSwapToClosestGemView(gem);
    }

    private void CheckSwapToClosestGemView(GemView gem)
    {
        var cell = gem.PositionInGrid;
        // By distance, a swap that costs more than what is left is refused: 1.2 pays for a
        // straight step but not for a diagonal one. By time, swaps are free.
        if (FindClosestCellAround(gem) is not { } partner || (!_isTimeBased && RemainTimeOrDistance < GetDistanceUnit(cell, partner)))
        {
            return;
        }

        var engine = GemBoardViewRef.BoardEngine;
        engine.ExecuteAction(new SwapGemWithoutCheckMatchingBoardAction { firstGemPos = cell, secondGemPos = partner });
        // The neighbour slides into the cell left behind without being awaited, so the drag goes
        // on meanwhile. The dragged gem is seated separately, as the pointer decides where it is
        // drawn.
        GemBoardViewRef.ExecuteAction(engine, new MoveGemAction { from = partner, to = cell }).Forget();
        GemBoardViewRef.Seat(gem, partner);
        if (_isTimeBased)
        {
            return;
        }

        ShowBudget(RemainTimeOrDistance - GetDistanceUnit(cell, partner));
        // Less than one straight step can pay for no further swap, so the drag ends without a
        // release: 2 less a diagonal 1.5 leaves 0.5 and ends it, while 2.5 leaves 1 and goes on.
        if (RemainTimeOrDistance < STRAIGHT_MOVE_UNIT)
        {
            OnDraggingTimeUp();
        }
    }

    private BoardPosition? FindClosestCellAround(GemView gem)
    {
        foreach (var cell in GemBoardViewRef.GemViewGrid.Cells().Around(gem.PositionInGrid, 1))
        {
            var gap = Vector3.Abs(CentreOf(cell) - gem.Transform.Position);
            if (cell != gem.PositionInGrid && gap.X < SwapReach && gap.Y < SwapReach)
            {
                return cell;
            }
        }

        return null;
    }

    private void OnPointerUp(SceneObject? hit) => OnDraggingTimeUp();

    private void OnDraggingTimeUp()
    {
        if (_hitGem is not { } gem)
        {
            return;
        }

        // Clears _hitGem, which is why the gem was copied to a local first. A release that follows
        // the countdown's end, or the reverse, then finds no gem and cannot resolve the board a
        // second time.
        StopListening();
        // The gem comes to rest on the centre of the cell it now holds. The place where the last neighbour it passed stood when
        // they changed is no such centre while that neighbour is still sliding away from an earlier change: a gem dragged back at
        // once would be left half a cell off its own.
        gem.JumpTo(CentreOf(gem.PositionInGrid));
        gem.HandlerLayer.ResetLayerOrder();
        PostProcessAfterDraggingGemAsync().Forget();
    }

    private async Task PostProcessAfterDraggingGemAsync()
    {
        AbilityAreaUIRef.OnProcessingAbility();
        // When the board reports that nothing was resolved, the info stays up a little longer
        // before it is hidden.
        if (!await ResolveBoard())
        {
            await Wait.Seconds(SecondsShownAfterNothingBroke, Token);
        }

        AbilityAreaUIRef.HideBaseballerAbilityInfo();
    }
}
