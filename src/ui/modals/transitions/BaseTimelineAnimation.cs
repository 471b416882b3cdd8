using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Designates a timeline controller: the one it is given, or else the one beside it.</summary>
public class BaseTimelineAnimation : Behaviour
{
    public UIBaseTimelineController? Timeline { get => field ??= Get<UIBaseTimelineController>(); set; }
}

/// <summary>Marks the controller that plays a modal's intro.</summary>
public sealed class IntroBaseTimelineAnimation : BaseTimelineAnimation;

/// <summary>Marks the controller that plays a modal's outro.</summary>
public sealed class OutroBaseTimelineAnimation : BaseTimelineAnimation;
