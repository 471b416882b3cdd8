namespace QuorVale.Analytics.Publisher;

/// <summary>The player has reached a step of the tutorial.</summary>
public sealed class TutorialFunnel() : PublisherEvent("tutorial_funnel")
{
    [EventField(IsRequired = true, Limit = 50)]
    public string Step { get => Get(""); set => Set(value); }

    public bool IsStepSet => IsSet(nameof(Step));
}
