using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Shades all but some objects. Value: show or hide, whether the shade is seen, whether their buttons are disarmed, the path of their
/// canvas, and their paths.
/// </summary>
public sealed class TutorialActionBlockHighlightObjects() : MaskAction(TutorialActionType.BlockHighlightObjects)
{
    protected override void Show()
    {
        if (Lift(Value.Text(3), Value.Items(4)) is not { } lifted)
        {
            return;
        }

        if (!IsShadeSeen)
        {
            Overlay.DarkMask.Enabled = false;
        }

        lifted.ForEach(target => Arm(target, isArmed: false));
    }

    /// <summary>The shade's picture comes back only with a hiding run that names it unseen as well.</summary>
    protected override void OnHidden()
    {
        if (!IsShadeSeen)
        {
            Overlay.DarkMask.Enabled = true;
        }
    }

    protected override void Lower(SceneObject target)
    {
        base.Lower(target);
        Arm(target, isArmed: true);
    }

    private bool IsShadeSeen => Value.Flag(1);

    private void Arm(SceneObject target, bool isArmed)
    {
        if (Value.Flag(2))
        {
            target.GetAllInChildren<Button>().ForEach(button => button.Interactable = isArmed);
        }
    }
}
