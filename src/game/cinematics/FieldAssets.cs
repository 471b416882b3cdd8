using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>What the field's cinematics share with each other, with the match and with the HUD.</summary>
public static class FieldAssets
{
    public static TimelineDataStorage Timelines => Assets.Shared("Field/Timelines", PlayCatalogue.Build);

    public static MarkWithBattingResultTimelineDataStorage Marks => Assets.Shared("Field/Marks", () => PlayCatalogue.BuildMarks(Timelines));

    public static CameraRigBrainVariable CameraRigBrain => Assets.Shared("Field/CameraRigBrain", () => new CameraRigBrainVariable());

    /// <summary>Written at each call of a play: true for safe, false for out.</summary>
    public static BoolVariable RunnerStatus => Assets.Shared("Field/RunnerStatus", () => new BoolVariable());
}
