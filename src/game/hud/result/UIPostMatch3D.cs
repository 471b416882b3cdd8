using System.Numerics;
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>Turns a large ball over the field for as long as the result screen shows.</summary>
public sealed class UIPostMatch3D : QuorBehaviour
{
    private bool _hearsOwnMatch;

    public required SceneObject PostMatchView { get; init; }
    public required SceneObject The3DBallObject { get; init; }

    /// <summary>Degrees per frame.</summary>
    public Vector3 RotationSpeed { get; init; } = new(-0.4f, 0, 0);

    // The stage is part of the match scene, and the bus hands each new subscriber the announcement of the match before: shown
    // then, the ball would turn over the next match's field from its first frame, a plainly wrong result. Only its own match's
    // announcement shows it.
    protected override void OnDependenciesReady()
    {
        Subscribe<ShowUIWinLose>(_ =>
        {
            if (_hearsOwnMatch)
            {
                PostMatchView.SetActive(true);
            }
        });
        _hearsOwnMatch = true;
    }

    protected override void QuorUpdate()
    {
        if (PostMatchView.ActiveSelf)
        {
            The3DBallObject.Transform.LocalRotation *= Rotations.FromEuler(RotationSpeed);
        }
    }
}
