/*
 * Keeps one pointer event and passes it through the stages of a gesture. Move, Press, Release and
 * Turn each start with RefreshHit, which finds what lies under the pointer and settles who is
 * hovered, so later lookups use a current hit. Press records the objects that may hear the
 * release, click and drag; Move turns the press into a drag once it has wandered far enough, and
 * Release closes whatever is still open. FindListener picks the receiver and Send delivers.
 */
using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Turns the pointer's moves, presses and releases into events for the objects under it.</summary>
public sealed class PointerRouter
{
    /// <summary>How far, in logical pixels, a press may wander and still be a click.</summary>
    public const float DragThreshold = 16f;

    /// <summary>
    /// Listeners get this very instance, so what they write to CanClick or Dragged steers the steps
    /// that follow.
    /// </summary>
    private readonly PointerEvent _pointer = new();
    /// <summary>
    /// Objects that were entered and not yet left. RefreshHit alone changes the list.
    /// </summary>
    private readonly List<SceneObject> _hovered = [];
    /// <summary>
    /// The click listener found at the press, null between gestures. A click needs the release to
    /// find the same one.
    /// </summary>
    private SceneObject? _clickable;

    internal PointerRouter()
    {
    }

    /// <summary>The nearest object, from the given one upwards, with an enabled listener of that kind.</summary>
    public static SceneObject? FindListener<T>(SceneNode? from)
        where T : class, IPointerListener
    {
        for (var node = from?.Transform; node is not null; node = node.Parent)
        {
            if (Listens<T>(node.SceneObject))
            {
                return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Tells every enabled listener of that kind on one object.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> deliver)
        where T : class, IPointerListener
    {
        // A null target ends the loop at once, so callers pass on a failed search unchecked.
        for (var i = 0; target is not null && i < target.Components.Length; i++)
        {
            // The try sits inside the loop, so a listener that throws is logged and the next one
            // is still told.
            try
            {
                if (target.Components[i] is T listener and Behaviour { IsActiveAndEnabled: true })
                {
                    deliver(listener, pointer);
                }
            }
            catch (Exception failure)
            {
                Log.Error($"{target.Path}: {failure}");
            }
        }
    }

    internal void Move(Vector2 position)
    {
        (_pointer.Delta, _pointer.Position) = (position - _pointer.Position, position);
        // Needs the new position, which is therefore stored first.
        RefreshHit();
        if (_pointer.Dragged is null || !Input.EventsEnabled)
        {
            return;
        }

        // From a press at (100, 100), a move to (109, 112) is 15 pixels and still a click; (100,
        // 116) is 16 and starts the drag. The same move then also delivers the first OnDrag.
        if (!_pointer.IsDragging && Vector2.Distance(position, _pointer.PressPosition) >= DragThreshold)
        {
            BeginDrag();
        }

        if (_pointer.IsDragging)
        {
            Send<IDragListener>(_pointer.Dragged, _pointer, static (listener, pointer) => listener.OnDrag(pointer));
        }
    }

    internal void Press()
    {
        RefreshHit();
        _clickable = FindListener<IClickListener>(_pointer.Hit);
        (_pointer.PressPosition, _pointer.Delta, _pointer.CanClick) = (_pointer.Position, Vector2.Zero, true);
        _pointer.Pressed = FindListener<IPressListener>(_pointer.Hit);
        _pointer.Dragged = FindListener<IDragListener>(_pointer.Hit);
        // All fields of the gesture are set before a listener runs, so OnPress can already clear
        // CanClick or replace Dragged, and OnDragPossible goes to the replacement.
        Send<IPressListener>(_pointer.Pressed, _pointer, static (listener, pointer) => listener.OnPress(pointer));
        Send<IDragListener>(_pointer.Dragged, _pointer, static (listener, pointer) => listener.OnDragPossible(pointer));
    }

    /// <summary>A gesture that began is always ended, also when events were switched off meanwhile; only its click is lost.</summary>
    internal void Release()
    {
        RefreshHit();
        // Chosen before OnRelease runs, so a listener that alters the tree there does not change
        // which object is clicked.
        var clicked = FindListener<IClickListener>(_pointer.Hit) == _clickable ? _clickable : null;
        EndPress();
        if (_pointer.CanClick && Input.EventsEnabled)
        {
            Send<IClickListener>(clicked, _pointer, static (listener, pointer) => listener.OnClick(pointer));
        }

        if (_pointer.IsDragging)
        {
            Send<IDragListener>(_pointer.Dragged, _pointer, static (listener, pointer) => listener.OnDragEnd(pointer));
        }

        (_clickable, _pointer.Dragged, _pointer.IsDragging, _pointer.CanClick) = (null, null, false, false);
    }

    internal void Turn(Vector2 notches)
    {
        RefreshHit();
        _pointer.Wheel = notches;
        // Only the nearest listener hears the wheel: a list inside another takes the notches and
        // the outer one gets none.
        Send<IWheelListener>(FindListener<IWheelListener>(_pointer.Hit), _pointer, static (listener, pointer) => listener.OnWheel(pointer));
    }

    /// <summary>
    /// Uses the same test as Send, so a disabled listener does not block the search for one further
    /// up.
    /// </summary>
    private static bool Listens<T>(SceneObject candidate)
    {
        foreach (var component in candidate.Components)
        {
            if (component is T and Behaviour { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An object that is itself being dragged keeps its press and its click; any other loses both.</summary>
    private void BeginDrag()
    {
        _pointer.IsDragging = true;
        Send<IDragListener>(_pointer.Dragged, _pointer, static (listener, pointer) => listener.OnDragBegin(pointer));
        // Compared after OnDragBegin, so a drag handed on counts for its new owner. A button
        // pressed inside a dragged list loses its click, and a click that a listener cleared stays
        // cleared.
        _pointer.CanClick &= _clickable == _pointer.Dragged;
        if (_pointer.Pressed != _pointer.Dragged)
        {
            EndPress();
        }
    }

    private void EndPress()
    {
        Send<IPressListener>(_pointer.Pressed, _pointer, static (listener, pointer) => listener.OnRelease(pointer));
        // Cleared so that Release, after a drag has already ended the press, does not send
        // OnRelease twice.
        _pointer.Pressed = null;
    }

    private void RefreshHit()
    {
        // With events off there is no hit, so everything hovered is left.
        var hit = Input.EventsEnabled ? UiTree.HitTest(_pointer.Position) : null;
        _pointer.Hit = hit?.SceneObject;
        // Runs backwards because RemoveAt shifts the later entries.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            if (hit?.Transform.IsAtOrBelow(_hovered[i].Transform) != true)
            {
                Send<IHoverListener>(_hovered[i], _pointer, static (listener, pointer) => listener.OnExit(pointer));
                _hovered.RemoveAt(i);
            }
        }

        // Climbs from the hit to the root, so the innermost object is entered first; those already
        // in the list are passed over.
        for (var next = FindListener<IHoverListener>(hit); next is not null; next = FindListener<IHoverListener>(next.Transform.Parent))
        {
            if (!_hovered.Contains(next))
            {
                _hovered.Add(next);
                Send<IHoverListener>(next, _pointer, static (listener, pointer) => listener.OnEnter(pointer));
            }
        }
    }
}
