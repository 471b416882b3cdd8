using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Lifts an object and marks it beyond the sub-action. Value: its path, the seconds after which that ends, whether to end it now,
/// and the path of another object to carry the mark.
/// </summary>
/// <remarks>
/// It completes a frame after it runs, as the action's own description has it; the tutorial tables' summary of the actions says that
/// it completes at once. The action's description is followed.
/// </remarks>
public sealed class TutorialActionSpHighlightObject() : TutorialActionBase(TutorialActionType.SpHighlightObject)
{
    public override void Execute()
    {
        if (TutorialObjectCollection.Find(Value.Text(0)) is not { } target)
        {
            Complete();
            return;
        }

        // The carrier is one that is in sight: a hidden one carries nothing.
        var marked = Value.Has(3) ? Scenes.FindObject(Value.Text(3)) : target;
        if (Value.Flag(2))
        {
            Remove(target, marked);
        }
        else
        {
            Add(target, marked);
        }

        After(Wait.NextFrame, Complete);
    }

    private void Add(SceneObject target, SceneObject? marked)
    {
        LiftedControl.Lift(target);
        SetPointerEffect(
            marked, Arguments.Effect is TutorialEffect.UpArrow or TutorialEffect.DownArrow or TutorialEffect.HandEffect ? target : null);
        if (Value.Seconds(1) is > 0 and var seconds)
        {
            After(token => Wait.Seconds(seconds, token), () => Remove(target, marked));
        }
    }

    private void Remove(SceneObject target, SceneObject? marked)
    {
        LiftedControl.Lower(target);
        if ((Value.Seconds(1) ?? 0) > -1)
        {
            UnsetPointerEffect(marked);
        }
    }
}
