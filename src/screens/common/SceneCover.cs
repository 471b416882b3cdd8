using QuorVale.Runtime;

namespace QuorVale.Screens;

/// <summary>
/// Hides another scene's cameras and canvases for as long as it is enabled. All 3D is drawn under all interface, so a scene that is
/// loaded over home could not show its models otherwise.
/// </summary>
public sealed class SceneCover : Behaviour
{
    private readonly List<Behaviour> _hidden = [];

    public required string CoveredScene { get; init; }

    protected override void OnEnable()
    {
        var canvases = Scenes.FindAll<Canvas>().Where(canvas => canvas.Enabled && canvas.Transform.Parent is null);
        _hidden.AddRange(Camera.All.Concat<Behaviour>(canvases).Where(view => view.SceneObject.Scene?.Name == CoveredScene));
        _hidden.ForEach(view => view.Enabled = false);
    }

    protected override void OnDisable()
    {
        _hidden.FindAll(view => view.IsAlive()).ForEach(view => view.Enabled = true);
        _hidden.Clear();
    }
}
