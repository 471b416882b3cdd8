namespace QuorVale.Services.Blueprints;

/// <summary>What an environment does to a scene object.</summary>
public enum TutorialObjectState
{
    None,
    Hide,
    Normal,
    Highlight,
    Block,
    ShowMessage,
    Show,
}
