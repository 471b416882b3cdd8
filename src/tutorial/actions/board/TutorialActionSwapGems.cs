using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Reads the board's pointer in the input filter's place and allows a swipe only between the cells of its value; the first such
/// swipe completes it. A tap on an allowed cell is handed to the board, which sets off a bomb there, and does not complete it, so
/// a lesson on a tap waits for the turn instead.
/// </summary>
/// <remarks>One abandoned before its swipe leaves the board to it and the filter off, until a swipe is made.</remarks>
public sealed class TutorialActionSwapGems() : TutorialActionBase(TutorialActionType.SwapGems)
{
    private readonly List<BoardPosition> _boardPoses = [];
    private GemBoardView? _board;
    private GemBoardViewInputFilter? _filter;
    private AbilityAreaUI? _abilities;
    private GemView? _pointerDownHitGem;

    /// <summary>Read and kept, as the tables give it; nothing follows from it.</summary>
    public bool CanSkip { get; private set; }

    public override void Execute()
    {
        var value = string.Concat(RawValue.Where(letter => !char.IsWhiteSpace(letter)));
        if (value.Length == 0)
        {
            throw new FormatException($"{Type} needs a value.");
        }

        // Without the board, its input or the abilities there is no move to wait for, and the action waits for good.
        if ((Registered<GemBoardView>(), Registered<GemBoardViewInputFilter>(), Registered<AbilityAreaUI>()) is not
            ({ } board, { } filter, { } abilities))
        {
            return;
        }

        (_board, _filter, _abilities) = (board, filter, abilities);
        _boardPoses.Clear();
        _boardPoses.AddRange(new ActionValue(value).Positions(0));
        if (_boardPoses.Count > 0)
        {
            Listen(filter, true);
        }

        CanSkip = new ActionValue(value).Flag(1);
        abilities.SetBlockAbilityUI(true);
    }

    private void Listen(GemBoardViewInputFilter filter, bool isListening)
    {
        filter.UserPointerDownHitObjectVar.OnValueChangedHandler -= OnPointerDownHitGem;
        filter.UserPointerUpHitObjectVar.OnValueChangedHandler -= OnPointerUpHitGem;
        filter.UserDraggingPositionVar.OnValueChangedHandler -= OnUserDragging;
        if (isListening)
        {
            filter.DisableBehavior();
            filter.AllowedCells = [.. _boardPoses];
            filter.UserPointerDownHitObjectVar.OnValueChangedHandler += OnPointerDownHitGem;
            filter.UserPointerUpHitObjectVar.OnValueChangedHandler += OnPointerUpHitGem;
            filter.UserDraggingPositionVar.OnValueChangedHandler += OnUserDragging;
        }
        else
        {
            filter.AllowedCells = null;
            filter.EnableBehavior();
        }
    }

    private bool IsAllowed(GemView gem) => _boardPoses.Contains(gem.PositionInGrid);

    private void OnPointerDownHitGem(SceneObject? hit)
    {
        if (hit?.Get<GemView>() is not { } gem)
        {
            _pointerDownHitGem = null;
        }
        else if (IsAllowed(gem))
        {
            _pointerDownHitGem = gem;
        }
    }

    private void OnUserDragging()
    {
        if ((_pointerDownHitGem, _filter, _board, _abilities) is not ({ } gem, { } filter, { } board, { } abilities))
        {
            return;
        }

        var delta = filter.UserDraggingPositionVar.Value - gem.Transform.Position;
        if (delta.LengthSquared() < filter.DragDistanceToSwipeVar.Sqr())
        {
            return;
        }

        _pointerDownHitGem = null;
        if (filter.FindNeighbourGemViewWhenUserSwipe(gem, delta) is { } neighbour && IsAllowed(neighbour))
        {
            board.OnUserSwipeGem(gem, neighbour);
            Complete();
            abilities.SetBlockAbilityUI(false);
            Listen(filter, false);
        }
    }

    private void OnPointerUpHitGem(SceneObject? hit)
    {
        if (hit?.Get<GemView>() is not { } gem || !IsAllowed(gem) || _board is not { } board)
        {
            return;
        }

        if (gem != _pointerDownHitGem)
        {
            _pointerDownHitGem = null;
        }
        else if (board.OnUserTapOnGem(gem))
        {
            _pointerDownHitGem = null;
        }
    }
}
