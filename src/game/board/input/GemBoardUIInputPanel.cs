using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Hears the pointer over the board and writes what it touches, and where, into shared variables.</summary>
public sealed class GemBoardUIInputPanel : Behaviour, IPressListener, IDragListener
{
    // Drags are told from the gem's centre, so a gem taken by its edge still goes the way that the finger moves.
    private Vector2 _grip;

    public int TargetCheckLayer { get; init; } = 1 << GemTemplate.PhysicsLayer;
    public SceneObjectVariable UserPointerDownHitObjectVar { get; init; } = BoardVariables.PointerDownHit;
    public SceneObjectVariable UserPointerUpHitObjectVar { get; init; } = BoardVariables.PointerUpHit;
    public Vector3Variable UserDraggingPositionVar { get; init; } = BoardVariables.DraggingPosition;
    public Vector3Variable UserEndDragPositionVar { get; init; } = BoardVariables.EndDragPosition;

    public void Open() => Enabled = true;

    public void Close() => Enabled = false;

    public void OnPress(PointerEvent pointer)
    {
        var hit = HitAt(pointer.Position);
        _grip = hit is null ? Vector2.Zero : pointer.Position - hit.Transform.Position.Xy();
        UserPointerDownHitObjectVar.Value = hit;
    }

    public void OnDrag(PointerEvent pointer) => UserDraggingPositionVar.Value = (pointer.Position - _grip).WithZ();

    public void OnRelease(PointerEvent pointer)
    {
        UserPointerUpHitObjectVar.Value = HitAt(pointer.Position);
        UserEndDragPositionVar.Value = pointer.Position.WithZ();
    }

    protected override void OnDisable()
    {
        UserPointerDownHitObjectVar.Value = null;
        UserPointerUpHitObjectVar.Value = null;
        UserEndDragPositionVar.Value = Vector3.Zero;
        UserDraggingPositionVar.Value = Vector3.Zero;
    }

    private SceneObject? HitAt(Vector2 point) => Physics.OverlapPoint(point, TargetCheckLayer)?.SceneObject;
}
