using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Keeps taps from one object. Value: cover or uncover, the path of its canvas, and its path unless that is the last one.
/// </summary>
public sealed class TutorialActionBlockObject() : TutorialActionBase(TutorialActionType.BlockObject)
{
    private string _path = "";

    public override void Execute()
    {
        if (RawValue.Length == 0)
        {
            throw new FormatException($"{Type} needs a value.");
        }

        _path = Value.Has(2) ? Value.Text(2) : _path;
        if (!Value.Flag(0))
        {
            Overlay.Cover(null);
        }
        else if (TutorialObjectCollection.Find(Value.Text(1)) is not null)
        {
            Overlay.Cover(TutorialObjectCollection.Find(_path));
        }

        Complete();
    }
}
