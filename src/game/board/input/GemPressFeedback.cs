/*
 * Follows the shared pointer variables and keeps at most one gem held. Press and release both go
 * through Hold, which swaps the gem and the cell light together, and OnLateUpdate then moves the
 * light and the lean with the held gem.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Answers the finger at once: the held gem swells, leans after the pointer, and its cell lights up.</summary>
public sealed class GemPressFeedback : Behaviour
{
    private const float GreatestLean = 0.16f * BoardMetrics.Cell;
    private const float LeanShare = 0.55f;

    private GemView? _held;
    private bool _isDragged;

    public required Graphic CellLight { get; init; }
    public SceneObjectVariable PointerDownHit { get; init; } = BoardVariables.PointerDownHit;
    public SceneObjectVariable PointerUpHit { get; init; } = BoardVariables.PointerUpHit;
    public Vector3Variable DraggingPosition { get; init; } = BoardVariables.DraggingPosition;

    protected override void OnEnable()
    {
        PointerDownHit.OnValueChangedHandler += OnPress;
        PointerUpHit.OnValueChangedHandler += OnRelease;
        DraggingPosition.OnValueChangedHandler += OnDrag;
    }

    protected override void OnDisable()
    {
        PointerDownHit.OnValueChangedHandler -= OnPress;
        PointerUpHit.OnValueChangedHandler -= OnRelease;
        DraggingPosition.OnValueChangedHandler -= OnDrag;
    }

    protected override void OnLateUpdate()
    {
        if (_held is null)
        {
            return;
        }

        CellLight.Transform.Position = _held.Transform.Position;
        // Until this press has been dragged, DraggingPosition may still hold the point of an
        // earlier gesture, and the gem would lean towards that.
        if (_isDragged)
        {
            var pull = (DraggingPosition.Value - _held.Transform.Position) * LeanShare;
            // Shortens the pull to GreatestLean and keeps its direction. If GreatestLean were 16,
            // a pointer 100 away would pull 55, cut to 16, and one 20 away would pull 11, left as
            // it is. The inner Max prevents division by zero.
            _held.Motion.Lean(pull * MathF.Min(1, GreatestLean / MathF.Max(1, pull.Length())));
        }
    }

    private void OnPress(SceneObject? hit) => Hold(hit?.Get<GemView>());

    private void OnRelease(SceneObject? hit) => Hold(null);

    private void OnDrag() => _isDragged = true;

    private void Hold(GemView? gem)
    {
        // The earlier gem is let go first, so a second press without a release leaves no gem
        // swollen.
        _held?.Motion.Release();
        (_held, _isDragged) = (gem, false);
        gem?.Motion.Press();
        CellLight.SetActive(gem is not null);
    }
}
