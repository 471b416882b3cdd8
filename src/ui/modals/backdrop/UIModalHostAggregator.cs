using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Puts a blurred still of the screen behind every popup that opens. Only the newest one in the loaded scenes stays.</summary>
public sealed class UIModalHostAggregator : QuorBehaviour
{
    /// <summary>How long the still takes to come in over the screen.</summary>
    public const float FadeSeconds = 0.15f;

    public required BlurredScreen UIBlur { get; init; }

    protected override void QuorAwake()
    {
        foreach (var older in Scenes.FindAll<UIModalHostAggregator>().Where(aggregator => aggregator != this))
        {
            older.SceneObject.Destroy();
        }
    }

    protected override void OnDependenciesReady() => Subscribe<UIModalStateData>(OnUpdateModal);

    private void OnUpdateModal(UIModalStateData state)
    {
        if (state is not { Action: UIModalAction.Open, Modal: { IsDestroyed: false, IsEnableBlur: true, IsFullScreen: false } modal })
        {
            return;
        }

        var blur = UIBlur.Instantiate(modal.Transform);
        blur.Transform.SetAsFirstSibling();
        blur.Transform.LocalScale = Vector3.One;
        blur.Capture();
        Tween.Value(blur.Alpha, 1f, FadeSeconds, alpha => blur.Alpha = alpha).Unscaled().TiedTo(blur);
    }
}
