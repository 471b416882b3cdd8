using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Puts its transform into a variable while it is enabled; a later writer's transform is left in place.</summary>
public sealed class SaveTransformToVariable : Behaviour
{
    public required TransformVariable? SaveToVar { get; init; }

    public bool IsFailedConfig => SaveToVar is null;

    protected override void OnEnable() => SaveToVar?.Value = Transform;

    protected override void OnDisable()
    {
        if (SaveToVar?.Value == Transform)
        {
            SaveToVar.Value = null;
        }
    }
}
