using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>Asks before the lineup is changed, until the player ticks that he need not be asked again.</summary>
public sealed class SubstituteWarningPopup : UIModal
{
    private (Action? Ok, Action? Close)? _answers;

    public required Toggle DoNotShowAgain { get; init; }

    /// <summary>Plays as the tick is set, over the mark that the toggle shows.</summary>
    public required UIBaseTimelineController CheckMarkTimeline { get; init; }

    public required SceneNode CheckMark { get; init; }

    public void InOnClickButtonOK()
    {
        GameHost.Preferences.SetInt(TeamManagementUIModal.KEY_SUBSTITUTE_WARNING, DoNotShowAgain.IsOn ? 1 : 0);
        CloseThen(_answers?.Ok).Forget();
    }

    public void InOnCloseClick() => CloseThen(_answers?.Close).Forget();

    public void InOnPressTick(bool active)
    {
        if (active)
        {
            CheckMarkTimeline.StartPlay();
        }
        else
        {
            CheckMark.SetActive(false);
        }
    }

    /// <summary>What to do once the popup has closed, by the button that closed it.</summary>
    public void ShowUI(Action? onOk, Action? onClose) => _answers = (onOk, onClose);

    private async Task CloseThen(Action? answer)
    {
        _answers = null;
        await UIModalHostManager.CloseCurrentModalAsync(this);
        answer?.Invoke();
    }
}
