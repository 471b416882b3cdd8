using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>
/// Takes the pointer while the tutorial holds an input lock, which a screen that ends its transition would otherwise undo.
/// </summary>
internal sealed class InputLockShield : Graphic
{
    public override bool Contains(Vector2 screenPoint) => InputLocker.HasFreeLocked && !InputLocker.ForceEnable;

    protected override void Paint(Painter painter)
    {
    }
}
