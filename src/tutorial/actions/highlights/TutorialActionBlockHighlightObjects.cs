using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Shades all but some objects. Value: show or hide, whether the shade is seen, whether their buttons are disarmed, the path of their
/// canvas, and their paths.
/// </summary>
public sealed class TutorialActionBlockHighlightObjects() : MaskAction(TutorialActionType.BlockHighlightObjects)
{
    protected override void Show() =>
        Lift(Value.Text(3), Value.Items(4), isShadeVisible: Value.Flag(1)).ForEach(target => Arm(target, isArmed: false));

    protected override void Lower(SceneObject target)
    {
        base.Lower(target);
        Arm(target, isArmed: true);
    }

    private void Arm(SceneObject target, bool isArmed)
    {
        if (Value.Flag(2))
        {
            target.GetAllInChildren<Button>().ForEach(button => button.Interactable = isArmed);
        }
    }
}
