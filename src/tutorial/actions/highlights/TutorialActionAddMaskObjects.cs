using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Shades all but some objects, and marks those. Value: show or hide, the path of their canvas, and their paths.</summary>
public sealed class TutorialActionAddMaskObjects() : MaskAction(TutorialActionType.AddMaskObjects)
{
    protected override void Show()
    {
        SetData(Arguments with { Anchor = TutorialEffectAnchor.MiddleCenter });
        Lift(Value.Text(1), Value.Items(2))?.ForEach(target => SetPointerEffect(target));
    }

    protected override void Lower(SceneObject target)
    {
        base.Lower(target);
        UnsetPointerEffect(target);
    }
}
