namespace QuorVale.Services.Blueprints;

/// <summary>What completes a sub-action in place of its own action.</summary>
public enum TutorialSubActionRequire
{
    None,
    ShowPopup,
    ShowScreen,
    UpdateData,
    EventTaskComplete,
    EventTaskClaimed,
}
