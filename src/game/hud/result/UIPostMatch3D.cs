using System.Numerics;
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>Turns a large ball over the field for as long as the result screen shows.</summary>
public sealed class UIPostMatch3D : QuorBehaviour
{
    public required SceneObject PostMatchView { get; init; }
    public required SceneObject The3DBallObject { get; init; }

    /// <summary>Degrees per frame.</summary>
    public Vector3 RotationSpeed { get; init; } = new(-0.4f, 0, 0);

    protected override void OnDependenciesReady() => Subscribe<ShowUIWinLose>(_ => PostMatchView.SetActive(true));

    protected override void QuorUpdate()
    {
        if (PostMatchView.ActiveSelf)
        {
            The3DBallObject.Transform.LocalRotation *= Rotations.FromEuler(RotationSpeed);
        }
    }
}
