using System.Net;
using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>Lets a baseballer go: asks the player, then the server.</summary>
public sealed class BaseballerReleaseService : QuorBehaviour
{
    /// <summary>The server's answer to a release that the rules of the team forbid.</summary>
    public const HttpStatusCode RefusedForTheTeam = (HttpStatusCode)470;

    private Transform? _root;

    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private UserProperties Properties { get => Injected(field); set; }

    /// <summary>
    /// Refuses a baseballer who bats in the selected preset, as the server does. In another preset a substitute takes his place, on
    /// the server and here alike.
    /// </summary>
    public async Task ConfirmAsync(Transform? root, string baseballerID, Action? onCancel, Action onReleased)
    {
        _root = root;
        if (Judge(baseballerID) is not ReleaseVerdict.Allowed || Player.GetBaseballer(baseballerID) is not { } owned)
        {
            await ShowRefusalAsync();
            onCancel?.Invoke();
            return;
        }

        var name = DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerID)?.Visual?.ShortName;
        var value = DataLoader.Get<BaseballerRarityCollection>().GetRelease(owned.Rarity, owned.Star);
        (await CommonSceneAndTemplateRef.ReleaseWarningPopup.OpenAsync<ReleaseBaseballerWarningPopup>(root))
            ?.SetPopupData(baseballerID, string.IsNullOrEmpty(name) ? "this baseballer" : name, value, onCancel, onReleased);
    }

    /// <summary>
    /// Exactly one of the callbacks runs, however the call ends. A refusal for the team's sake is shown as the game's own refusal
    /// is, once the failure callback has run.
    /// </summary>
    public async Task SendReleaseBaseballerAPIAsync(string baseballerID, Action? onSuccess, Action? onFail)
    {
        var outcome = onFail;
        try
        {
            await ShowServerTheTeamAsync();
            var request = new BaseballerReleaseRequestProto { BaseballerIds = { baseballerID } };
            var result = await ServerCall.Send<BaseResponseProto>(ServiceCodes.Release, "API Release BaseBaller", request);
            if (result.Succeeded && Player.CheckBaseballerExist(baseballerID))
            {
                Player.RemoveBaseballer(baseballerID);
                outcome = onSuccess;
            }
            else if (result.StatusCode == RefusedForTheTeam)
            {
                outcome = () =>
                {
                    onFail?.Invoke();
                    ShowRefusalAsync().Forget();
                };
            }
        }
        finally
        {
            outcome?.Invoke();
        }
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    private ReleaseVerdict Judge(string id) =>
        ReleaseRules.Judge(Player.SyncFormations, Player.GetSelectedFormationIndex(), [.. Player.PlayerData.ListBaseballers.Keys], id);

    /// <summary>
    /// The server judges by the presets it holds and the preset that the game last said it plays with, so both are brought up to
    /// date first: edits not yet uploaded, and the selection, which the game keeps among the values it stores on the server.
    /// </summary>
    private async Task ShowServerTheTeamAsync()
    {
        if (LocalContext.TryGet<TeamManagementUIModal>() is { } team)
        {
            await team.CheckSendUpdateFormationApiAsync();
        }

        var (section, key, selected) =
            (ReleaseRules.SelectedPresetSection, ReleaseRules.SelectedPresetKey, Player.GetSelectedFormationIndex());
        if (Properties.Get(section, key, -1) != selected)
        {
            Properties.Set(section, key, selected);
            Properties.SaveValues(forceSendToServer: true);
        }

        await Wait.While(() => Properties.IsSending);
    }

    private Task ShowRefusalAsync() => CommonSceneAndTemplateRef.CannotReleaseWarningPopup.OpenAsync<CannotReleaseBaseballerPopup>(_root);
}
