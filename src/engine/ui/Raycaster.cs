using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Lets the pointer hit the graphics below it, down to the next raycaster. Without an enabled one, nothing there is hit.</summary>
public class Raycaster : Behaviour
{
    /// <summary>Whether a point of the screen is on the graphic. Masks, groups and the drawing order are already dealt with.</summary>
    protected internal virtual bool Hits(Graphic graphic, Vector2 point) => graphic.Contains(point);
}
