/*
 * Turns pointer events into shared variables, which the swipe filter and the press feedback listen
 * to without knowing this panel. Press and release store the object found under the pointer, while
 * dragging stores only a position.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Hears the pointer over the board and writes what it touches, and where, into shared variables.</summary>
public sealed class GemBoardUIInputPanel : Behaviour, IPressListener, IDragListener
{
    /// <summary>
    /// A mask with one bit for each layer, not a layer number: layer 3 would give 8.
    /// </summary>
    public int TargetCheckLayer { get; init; } = 1 << GemTemplate.PhysicsLayer;
    public SceneObjectVariable UserPointerDownHitObjectVar { get; init; } = BoardVariables.PointerDownHit;
    public SceneObjectVariable UserPointerUpHitObjectVar { get; init; } = BoardVariables.PointerUpHit;
    public Vector3Variable UserDraggingPositionVar { get; init; } = BoardVariables.DraggingPosition;
    public Vector3Variable UserEndDragPositionVar { get; init; } = BoardVariables.EndDragPosition;

    public void Open() => Enabled = true;

    public void Close() => Enabled = false;

    /// <summary>
    /// A press that meets nothing on the checked layer writes null, which listeners take as no gem
    /// held.
    /// </summary>
    public void OnPress(PointerEvent pointer) => UserPointerDownHitObjectVar.Value = HitAt(pointer.Position);

    public void OnDrag(PointerEvent pointer) => UserDraggingPositionVar.Value = pointer.Position.WithZ();

    public void OnRelease(PointerEvent pointer)
    {
        UserPointerUpHitObjectVar.Value = HitAt(pointer.Position);
        UserEndDragPositionVar.Value = pointer.Position.WithZ();
    }

    protected override void OnDisable()
    {
        // Clears the shared values, which would otherwise outlive the panel and keep pointing at a
        // gem.
        UserPointerDownHitObjectVar.Value = null;
        UserPointerUpHitObjectVar.Value = null;
        UserEndDragPositionVar.Value = Vector3.Zero;
        UserDraggingPositionVar.Value = Vector3.Zero;
    }

    private SceneObject? HitAt(Vector2 point) => Physics.OverlapPoint(point, TargetCheckLayer)?.SceneObject;
}
