using System.Numerics;
using QuorVale.Core;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Tells a swipe from a tap. The abilities switch it off while they read the pointer themselves.</summary>
public sealed class GemBoardViewInputFilter : QuorBehaviour
{
    private GemView? _pointerDownHitGem;

    public required GemBoardView GemBoardView { get; init; }
    public SceneObjectVariable UserPointerDownHitObjectVar { get; init; } = BoardVariables.PointerDownHit;
    public SceneObjectVariable UserPointerUpHitObjectVar { get; init; } = BoardVariables.PointerUpHit;
    public Vector3Variable UserDraggingPositionVar { get; init; } = BoardVariables.DraggingPosition;
    public FloatVariable DragDistanceToSwipeVar { get; init; } = BoardVariables.DragDistanceToSwipe;

    public float DragDistanceToSwipe => DragDistanceToSwipeVar.Value;

    /// <summary>The cells of a tutorial lesson that reads the pointer in this filter's place, while it holds the board.</summary>
    [Transient]
    public IReadOnlyList<BoardPosition>? AllowedCells { get; set; }

    public void EnableBehavior()
    {
        DisableBehavior();
        UserPointerDownHitObjectVar.OnValueChangedHandler += OnPointerDownHitGem;
        UserPointerUpHitObjectVar.OnValueChangedHandler += OnPointerUpHitItem;
        UserDraggingPositionVar.OnValueChangedHandler += OnUserDragging;
    }

    /// <remarks>
    /// The press is forgotten as well. A tap on a plain gem leaves its press standing, and the presses made while the filter is off
    /// go to the ability that reads the pointer; kept, that earlier press would be swiped by the first drag after the ability gives
    /// the board back, a move the player never made, with a gem he touched before the ability.
    /// </remarks>
    public void DisableBehavior()
    {
        _pointerDownHitGem = null;
        UserPointerDownHitObjectVar.OnValueChangedHandler -= OnPointerDownHitGem;
        UserPointerUpHitObjectVar.OnValueChangedHandler -= OnPointerUpHitItem;
        UserDraggingPositionVar.OnValueChangedHandler -= OnUserDragging;
    }

    /// <summary>The gem that a swipe points at, or null at the edge of the board. A perfect diagonal counts as vertical.</summary>
    public GemView? FindNeighbourGemViewWhenUserSwipe(GemView currentGem, Vector3 deltaSwipeDistance)
    {
        var cell = currentGem.PositionInGrid;
        if (MathF.Abs(deltaSwipeDistance.X) > MathF.Abs(deltaSwipeDistance.Y))
        {
            return deltaSwipeDistance.X > 0 ? GemBoardView.GetRightGem(cell) : GemBoardView.GetLeftGem(cell);
        }

        return deltaSwipeDistance.Y > 0 ? GemBoardView.GetAboveGem(cell) : GemBoardView.GetBelowGem(cell);
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void QuorOnEnable() => EnableBehavior();

    protected override void QuorOnDisable() => DisableBehavior();

    private void OnPointerDownHitGem(SceneObject? hit) => _pointerDownHitGem = hit?.Get<GemView>();

    private void OnUserDragging()
    {
        if (_pointerDownHitGem is not { } gem)
        {
            return;
        }

        var delta = UserDraggingPositionVar.Value - gem.Transform.Position;
        if (delta.LengthSquared() < DragDistanceToSwipeVar.Sqr())
        {
            return;
        }

        _pointerDownHitGem = null;
        if (FindNeighbourGemViewWhenUserSwipe(gem, delta) is { } neighbour)
        {
            GemBoardView.OnUserSwipeGem(gem, neighbour);
        }
    }

    private void OnPointerUpHitItem(SceneObject? hit)
    {
        if (hit?.Get<GemView>() is not { } gem)
        {
            return;
        }

        if (gem != _pointerDownHitGem)
        {
            _pointerDownHitGem = null;
        }
        else if (GemBoardView.OnUserTapOnGem(gem))
        {
            _pointerDownHitGem = null;
        }
    }
}
