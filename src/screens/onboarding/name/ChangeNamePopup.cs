using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Asks for the player's name, and stays until the server has accepted one.</summary>
public sealed class ChangeNamePopup : UIModal
{
    public required TextField InputField { get; init; }

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private FieldEngineBattleServiceManager BattleServiceManager { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }

    /// <summary>Each press sends the name as it stands, also while an earlier one is still with the server.</summary>
    public void SetUserName() => Submit(InputField.Text).Forget();

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_CHANGE_NAME);
    }

    private async Task Submit(string name)
    {
        if (name.Length == 0 || await BattleServiceManager.SendRequestUserInfo(name) is null)
        {
            await CommonSceneAndTemplateRef.ShowDialogue(Transform.Parent, "Error!", "Please enter your name!");
            return;
        }

        PlayerDataMaster.PlayerData.UserName.Value = name;
        UserProperties.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_CHANGE_NAME_FIRST_TIME, 1);
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_SAVE_NAME);
        await CommonSceneAndTemplateRef.TeamSelectionPopup.OpenAsync<TeamSelectionPopup>(Transform.Parent, keepPrevious: false);
    }
}
