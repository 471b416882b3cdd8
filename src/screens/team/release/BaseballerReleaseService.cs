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
    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    /// <summary>Opens the warning that names what the release pays, and hands it the callbacks.</summary>
    public async Task ConfirmAsync(Transform? root, string baseballerID, Action? onCancel, Action onReleased)
    {
        var owned = Player.GetBaseballer(baseballerID);
        var name = DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerID)?.Visual?.ShortName;
        var value = DataLoader.Get<BaseballerRarityCollection>().GetRelease(owned?.Rarity ?? 0, owned?.Star ?? 0);
        (await CommonSceneAndTemplateRef.ReleaseWarningPopup.OpenAsync<ReleaseBaseballerWarningPopup>(root))
            ?.SetPopupData(baseballerID, string.IsNullOrEmpty(name) ? "this baseballer" : name, value, onCancel, onReleased);
    }

    /// <summary>The locker room's release: one who bats in the selected preset is refused, and anyone else is asked about.</summary>
    public Task ConfirmOrRefuseAsync(Transform? root, string baseballerID, Action? onCancel, Action onReleased) =>
        Player.GetSelectedFormation().BattingOrder.Contains(baseballerID)
            ? CommonSceneAndTemplateRef.CannotReleaseWarningPopup.OpenAsync<CannotReleaseBaseballerPopup>(root)
            : ConfirmAsync(root, baseballerID, onCancel, onReleased);

    /// <summary>Exactly one of the callbacks runs, however the call ends.</summary>
    public async Task SendReleaseBaseballerAPIAsync(string baseballerID, Action? onSuccess, Action? onFail)
    {
        var outcome = onFail;
        try
        {
            var request = new BaseballerReleaseRequestProto { BaseballerIds = { baseballerID } };
            var result = await ServerCall.Send<CommonBlueprintResponseProto>(ServiceCodes.Release, "API Release BaseBaller", request);
            if (result.Succeeded && Player.CheckBaseballerExist(baseballerID))
            {
                // Also refills the presets where he stood, as the server does when it lets him go. Taken off the roster alone, he
                // would still stand on the benches and in the lineups of the other presets, which would then name someone the
                // player no longer has and disagree with the server's copy: a screen that says something false about the player's
                // own career.
                Player.RemoveBaseballer(baseballerID);
                outcome = onSuccess;
            }
        }
        finally
        {
            outcome?.Invoke();
        }
    }

    protected override void QuorAwake() => LocalContext.Register(this);
}
