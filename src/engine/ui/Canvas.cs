using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>
/// Shows the graphics below it. Switching it off hides them, nested canvases included, while their behaviours keep running.
/// A canvas without a parent fills the screen.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> CoveringOnes = [];
    private static long _created;

    private readonly PictureCheck _held = new();
    private readonly PictureCheck _covered = new();

    /// <summary>
    /// The longest that anything is kept back for its pictures, in unscaled seconds: a held canvas, or a cover that waits to be
    /// lifted. Past that it is shown, and its first frame waits for what is still missing rather than show without it.
    /// </summary>
    public const float LongestHold = 2f;

    static Canvas() => ProcessState.OnReset(CoveringOnes.Clear);

    /// <summary>Lifts a nested canvas out of the tree's drawing order and out of its ancestors' masks.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Leaves a lifted canvas inside its ancestors' masks after all.</summary>
    public bool KeepsMasks { get; set; }

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }

    /// <summary>
    /// The camera that a canvas standing in the world would be seen through. Every canvas of this engine is drawn over the screen in
    /// the one logical space, so the drawing does not read it; a canvas keeps the camera that it was made for.
    /// </summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>
    /// While set, the canvas is neither drawn nor hit, but a window's frames make the pictures that it would draw, so that it can be
    /// shown whole from its first frame: see <see cref="IsReadyToShow"/>. Nothing drawn below it is hit meanwhile either, so that a
    /// screen on its way cannot be opened again by a second tap. A modal holds its canvas from its activation to its intro.
    /// </summary>
    [Transient]
    public bool IsHeld
    {
        get => _held.IsOn;
        set => _held.Switch(value);
    }

    /// <summary>
    /// Whether a held canvas would be drawn whole: a frame drawn since it was held found all its pictures made, or did not reach
    /// it. Always true while it is not held, and whenever the last frame was not drawn, as without a window.
    /// </summary>
    public bool IsReadyToShow => _held.IsReady;

    /// <summary>
    /// While set, a window's frames also make the pictures of what this canvas's graphics cover, as if it were drawn, so that a
    /// cover can be lifted from a screen that is whole: see <see cref="IsCoveredReady"/>.
    /// </summary>
    [Transient]
    public bool PreparesCovered
    {
        get => _covered.IsOn;
        set
        {
            _covered.Switch(value);
            CoveringOnes.Remove(this);
            if (value)
            {
                CoveringOnes.Add(this);
            }
        }
    }

    /// <summary>Whether what is covered would be drawn whole, as <see cref="IsReadyToShow"/> tells of a held canvas.</summary>
    public bool IsCoveredReady => _covered.IsReady;

    /// <summary>The canvases that prepare what they cover.</summary>
    internal static IReadOnlyList<Canvas> Covering => CoveringOnes;

    internal PictureCheck HeldPictures => _held;

    internal PictureCheck CoveredPictures => _covered;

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

    protected override void OnDestroy() => CoveringOnes.Remove(this);
}
