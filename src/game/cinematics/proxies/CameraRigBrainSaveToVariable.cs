using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The camera that the field's timelines direct.</summary>
public sealed class CameraRigBrainVariable : ClassVariable<CameraRigBrain>;

/// <summary>Offers the scene's camera to the timelines for as long as it is enabled.</summary>
public sealed class CameraRigBrainSaveToVariable : Behaviour
{
    public required CameraRigBrainVariable ShareReferenceVar { get; init; }

    public required CameraRigBrain TargetBrain { get; init; }

    protected override void OnEnable() => ShareReferenceVar.Value = TargetBrain;

    protected override void OnDisable() => ShareReferenceVar.Value = null;
}
