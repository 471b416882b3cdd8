namespace QuorVale.FieldEngine;

/// <summary>One thing that the field must show for a pitch.</summary>
public class BaseTimelineRequest
{
    public virtual string ToStringWithParameters() => "BaseTimelineRequest";
}
