namespace QuorVale.Runtime;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>What an object asks of its layout group along one axis. A negative value leaves that wish to others.</summary>
public readonly record struct SizeWish(float Min, float Preferred, float Flexible)
{
    public const float Unset = -1f;

    public static SizeWish None => new(Unset, Unset, Unset);
}

/// <summary>A behaviour with an opinion on its own object's size.</summary>
public interface ILayoutSource
{
    /// <summary>Among the sources of one object, the highest priority that sets a value decides it.</summary>
    int LayoutPriority => 0;

    SizeWish Measure(Axis axis);
}

/// <summary>A behaviour that places or sizes its own rectangle or those of its children.</summary>
public interface ILayoutController
{
    /// <summary>Whether it arranges the children (and so must run when they change) or only its own rectangle.</summary>
    bool ArrangesChildren { get; }

    void Arrange(Axis axis);
}

/// <summary>A behaviour that can keep its object out of the parent's layout.</summary>
public interface IOptionalLayoutMember
{
    bool Enabled { get; }

    bool IgnoreLayout { get; }
}
