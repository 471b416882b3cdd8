using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>A cinematic of the field: its templates, and the situation that it shows.</summary>
public class TimelineData : DataAsset
{
    public enum Group
    {
        None = 0,
        Intro = 1,
        Outro = 2,
        Step1_Pitching = 3,
        Step2_Batting = 4,
        Step3_BallToField = 5,
        Step4_PassingBall = 6,
        Step5_2ndPassingBall = 7,
        SwitchBatter = 100,
        SwitchPitcher = 101,
        SwapTeam = 102,
        BatterEntrance = 103,
    }

    /// <summary>Marks the records that describe a situation.</summary>
    public interface TimelineMeta;

    public Group GroupType { get; init; }

    /// <summary>Alternative renderings of the same cinematic.</summary>
    public List<SceneObject> TimelineVariant { get; } = [];

    /// <summary>One of the variants, drawn anew each time.</summary>
    public SceneObject? TimelineTemplate => TimelineVariant.PickOrDefault();

    public virtual bool IsMeetConditions(TimelineMeta? meta) => false;

    public bool IsSameGroup(Group other) => GroupType == other;
}

/// <summary>A kind of cinematic with a record of its own. Unless the kind knows better, a request must equal that record.</summary>
public abstract class TimelineData<TMeta> : TimelineData
    where TMeta : class, TimelineData.TimelineMeta, new()
{
    public TMeta Meta { get; init; } = new();

    public override bool IsMeetConditions(TimelineMeta? meta) => meta is TMeta request && Matches(request);

    protected virtual bool Matches(TMeta request) => Meta.Equals(request);
}
