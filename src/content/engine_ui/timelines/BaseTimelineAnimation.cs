using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Marks the object whose <see cref="UITimelineController"/> plays a modal's intro or outro.</summary>
public abstract class BaseTimelineAnimation : Component
{
    public UITimelineController? Timeline => Get<UITimelineController>();
}

/// <inheritdoc/>
public sealed class IntroTimelineAnimation : BaseTimelineAnimation;

/// <inheritdoc/>
public sealed class OutroTimelineAnimation : BaseTimelineAnimation;
