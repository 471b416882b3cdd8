using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Puts the pointer effect on an object. Value: its path, and for how many seconds; -1 leaves it there.</summary>
public sealed class TutorialActionHighlightUIObject() : TutorialActionBase(TutorialActionType.HighlightUIObject)
{
    public override void Execute()
    {
        var seconds = Value.RequireSeconds(1, fallback: 0);
        var target = TutorialObjectCollection.Find(Value.Text(0));
        SetPointerEffect(target);
        if (seconds > -1)
        {
            OnDispose(() => UnsetPointerEffect(target));
        }

        CompleteAfter(target is null ? 0 : seconds);
    }
}
