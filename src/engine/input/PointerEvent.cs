using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The state of the pointer while an event is delivered. Positions are on the logical screen. The object is reused.</summary>
[Shared]
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches; up is positive.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The object that heard the press.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that hears the drag. A listener may hand the drag on by replacing it.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>A listener may clear it to keep the release from counting as a click.</summary>
    public bool CanClick { get; set; }
}
