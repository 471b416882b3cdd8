using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>
/// The tutorial's canvas and its masks. Controls are lifted over the shade by their sorting alone, so they never leave their layouts.
/// A mask stays up until it is taken down, even when the object that it was put up for goes; the halo and the cover are placed
/// over their object once, when they are put up.
/// </summary>
public sealed class TutorialCanvasUI : Singleton<TutorialCanvasUI>
{
    private const float HaloMargin = 150;

    /// <summary>Fills the screen, above the dialog.</summary>
    public required Button ButtonSkip { get; init; }

    public required Graphic DarkMask { get; init; }

    /// <summary>The halo behind a control that must be tapped.</summary>
    public required UiRect LightMask { get; init; }

    /// <summary>Takes the taps of one object.</summary>
    public required UiRect DarkMask1 { get; init; }

    public static TutorialCanvasUI Required => Instance ?? throw new InvalidOperationException("The tutorial's canvas has gone.");

    /// <summary>Puts the shade over everything that is not lifted, until it is hidden; its picture is left as the last action left it.</summary>
    public void ShowShade() => DarkMask.SetActive(true);

    public void HideShade()
    {
        DarkMask.SetActive(false);
        LightMask.SetActive(false);
    }

    /// <summary>Leaves nothing but the target to tap; a button's force also lowers what a mask action lifted, a toggle's keeps it.</summary>
    /// <param name="isLiftedKept">Whether controls lifted over the shade by a mask action stay lifted beside the target.</param>
    public void Force(SceneObject target, bool isLiftedKept = false)
    {
        // What was lifted is lowered back into its own layout. Clearing the shade of its children instead would destroy the very
        // controls that a mask action had lifted onto it: they would be gone from their screen for good.
        if (!isLiftedKept)
        {
            Scenes.FindAll<LiftedControl>(includeInactive: true).ForEach(lifted => lifted.DestroyNow());
        }

        LiftedControl.Lift(target);
        ShowShade();
        PlaceOver(LightMask, target, HaloMargin);
        LightMask.SetActive(true);
    }

    /// <summary>Keeps taps from the target; null takes the cover off.</summary>
    public void Cover(SceneObject? target)
    {
        DarkMask1.SetActive(target is not null);
        PlaceOver(DarkMask1, target, margin: 0);
    }

    private static void PlaceOver(UiRect mask, SceneObject? target, float margin)
    {
        if (target is { IsDestroyed: false, Transform: UiRect { WorldRect: var area } rect })
        {
            (mask.Position, mask.Size) = (area.Center.WithZ(), rect.Size + new Vector2(2 * margin));
        }
    }
}
