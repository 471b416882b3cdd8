namespace QuorVale.UI;

/// <summary>What a <see cref="DialoguePopup"/> says.</summary>
public sealed record DialogueData : IScreenData
{
    public string Title { get; init; } = string.Empty;

    public string Content { get; init; } = string.Empty;
}
