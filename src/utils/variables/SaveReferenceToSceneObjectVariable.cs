using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Puts its object into a variable while it is enabled, and empties the variable afterwards whoever wrote it last.</summary>
public sealed class SaveReferenceToSceneObjectVariable : Behaviour
{
    public required SceneObjectVariable? TargetVariable { get; init; }

    public bool IsFailedConfig => TargetVariable is null;

    protected override void OnEnable() => TargetVariable?.Value = SceneObject;

    protected override void OnDisable() => TargetVariable?.Value = null;
}
