using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>
/// Shows the graphics below it. Switching it off hides them, nested canvases included, while their behaviours keep running.
/// A canvas without a parent fills the screen.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static long _created;

    /// <summary>Lifts a nested canvas out of the tree's drawing order and out of its ancestors' masks.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Leaves a lifted canvas inside its ancestors' masks after all.</summary>
    public bool KeepsMasks { get; set; }

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }

    public bool IsRoot => Transform.Parent?.GetInParents<Canvas>() is null;

    public Canvas RootCanvas => Transform.Parent?.GetInParents<Canvas>()?.RootCanvas ?? this;

    /// <summary>Among equals, the canvas that came later is drawn on top.</summary>
    internal long Seniority { get; private set; }

    protected override void OnCreate() => Seniority = _created++;

    protected override void OnEnable()
    {
        if (Transform is UiRect { Parent: null } rect)
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        }

        UiTree.Add(this);
    }

    protected override void OnDisable() => UiTree.Remove(this);
}
