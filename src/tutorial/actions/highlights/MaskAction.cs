using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// An action whose showing runs lift objects over the shade until a hiding run lowers them all. Its first field says which.
/// </summary>
public abstract class MaskAction(TutorialActionType type) : TutorialActionBase(type)
{
    private readonly List<SceneObject> _lifted = [];
    private readonly List<string> _paths = [];

    public override void Execute()
    {
        if (RawValue.Length == 0)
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
            _paths.Clear();
            OnHidden();
            Overlay.HideShade();
        }

        Complete();
    }

    protected abstract void Show();

    protected virtual void Lower(SceneObject target) => LiftedControl.Lower(target);

    /// <summary>What a hiding run does to the shade before it goes.</summary>
    protected virtual void OnHidden()
    {
    }

    /// <summary>
    /// The objects found at the paths of every showing run since the last hiding run, this one's too; null when the canvas is
    /// missing, though this run's paths are still kept for the next showing run.
    /// </summary>
    protected List<SceneObject>? Lift(string canvasPath, IEnumerable<string> paths)
    {
        _paths.AddRange(paths);
        if (TutorialObjectCollection.Find(canvasPath) is not { } canvas)
        {
            return null;
        }

        var targets = _paths.Select(TutorialObjectCollection.Find).OfType<SceneObject>().Distinct().ToList();
        Overlay.ShowShade();
        targets.ForEach(LiftedControl.Lift);
        _lifted.AddRange(targets.Except(_lifted));
        return targets;
    }
}
