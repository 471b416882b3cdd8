using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>Asks before the lineup is changed, until the player ticks that he need not be asked again.</summary>
public sealed class SubstituteWarningPopup : UIModal
{
    private Answers? _answers;

    public required Toggle DoNotShowAgain { get; init; }

    public void InOnClickButtonOK()
    {
        GameHost.Preferences.SetInt(TeamManagementUIModal.KEY_SUBSTITUTE_WARNING, DoNotShowAgain.IsOn ? 1 : 0);
        CloseThen(_answers?.Ok).Forget();
    }

    public void InOnCloseClick() => CloseThen(_answers?.Close).Forget();

    protected override Task PopulateDataAsync(IScreenData? data)
    {
        _answers = data as Answers;
        return Task.CompletedTask;
    }

    private async Task CloseThen(Action? answer)
    {
        _answers = null;
        await UIModalHostManager.CloseCurrentModalAsync(this);
        answer?.Invoke();
    }

    /// <summary>What to do once the popup has closed. It arrives before the intro, so that even the quickest tap is answered.</summary>
    public sealed record Answers(Action? Ok, Action? Close) : IScreenData;
}
