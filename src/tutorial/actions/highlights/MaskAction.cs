using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// An action whose showing runs lift objects over the shade until a hiding run lowers them all. Its first field says which.
/// </summary>
public abstract class MaskAction(TutorialActionType type) : TutorialActionBase(type)
{
    private readonly List<SceneObject> _lifted = [];

    public override void Execute()
    {
        if (!Value.Has(0))
        {
            throw new FormatException($"{Type} needs a value.");
        }

        if (Value.Flag(0))
        {
            Show();
        }
        else
        {
            _lifted.FindAll(target => target.IsAlive()).ForEach(Lower);
            _lifted.Clear();
            Overlay.HideShade();
        }

        Complete();
    }

    protected abstract void Show();

    protected virtual void Lower(SceneObject target) => LiftedControl.Lower(target);

    /// <summary>The objects that were found; none when the canvas is missing.</summary>
    protected List<SceneObject> Lift(string canvasPath, IEnumerable<string> paths, bool isShadeVisible = true)
    {
        if (TutorialObjectCollection.Find(canvasPath) is not { } canvas)
        {
            return [];
        }

        var targets = paths.Select(TutorialObjectCollection.Find).OfType<SceneObject>().ToList();
        Overlay.ShowShade(canvas, isShadeVisible);
        targets.ForEach(LiftedControl.Lift);
        _lifted.AddRange(targets);
        return targets;
    }
}
