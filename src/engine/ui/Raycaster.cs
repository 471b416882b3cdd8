using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Lets the pointer hit the graphics below it, down to the next raycaster. Without an enabled one, nothing there is hit.</summary>
public class Raycaster : Behaviour
{
    /// <summary>Whether a point of the screen is on the graphic. Masks, groups and the drawing order are already dealt with.</summary>
    protected internal virtual bool Hits(Graphic graphic, Vector2 point) => graphic.Contains(point);

    /// <summary>Whether, of two graphics that are both hit, the one drawn below should take the pointer.</summary>
    protected internal virtual bool PrefersLower(Graphic upper, Graphic lower, Vector2 point) => false;

    /// <summary>Whether the graphic chosen among this raycaster's hits takes the pointer; when not, none of its graphics does.</summary>
    protected internal virtual bool Keeps(Graphic chosen, Vector2 point) => true;
}
