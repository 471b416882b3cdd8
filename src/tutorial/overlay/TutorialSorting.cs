using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>The tutorial's sorting layer, which lies over every screen, and its orders from back to front.</summary>
public static class TutorialSorting
{
    public const int Masks = 0;
    public const int LiftedControls = 50;
    public const int Pointers = 60;
    public const int Dialog = 100;

    public static SortingLayer Layer => new(nameof(TutorialCanvasUI), 100);

    public static Canvas CanvasAt(int order) => new() { OverrideSorting = true, SortingLayer = Layer, SortingOrder = order };
}
