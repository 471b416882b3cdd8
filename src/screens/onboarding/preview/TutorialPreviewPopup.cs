using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Shows the chosen club beside a baseballer, to be confirmed or chosen again.</summary>
public sealed class TutorialPreviewPopup : UIModal
{
    public const int ModelLayer = 16;

    private const string DefaultBaseballerId = "BB~Tamsin_Orrow";

    private SceneObject? _model3DRef;
    private bool _isClicked;

    public required Image IconTeam { get; init; }
    public required Label TeamName { get; init; }
    public required TransformVariable VarRootCanvasFTUE { get; init; }
    public required TransformVariable VarRootModel3D { get; init; }
    public required AssetReference BaseballerRef { get; init; }
    public StringVariable? LockerRoomSelectedBaseballerIDVar { get; init; }

    /// <summary>Whom the preview stands for; the model is the same for everybody.</summary>
    public string CurrentBaseballerId { get; private set; } = DefaultBaseballerId;

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }

    public void OnBackClicked() => GoBack().Forget();

    public void OnOkClicked()
    {
        if (!_isClicked)
        {
            _isClicked = true;
            Leave().Forget();
        }
    }

    public Task OpenDialogueError() => CommonSceneAndTemplateRef.ShowError(Transform.Parent);

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        SetTeamInfo(PlayerDataMaster.PlayerData.TeamId.Value);
        CurrentBaseballerId = LockerRoomSelectedBaseballerIDVar?.Value is { Length: > 0 } selected ? selected : DefaultBaseballerId;
        Load3DModel().Forget();
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_TUTORIAL_PREVIEW);
    }

    /// <remarks>
    /// The model goes with the preview however the preview goes, and one that arrives after it has gone is not put up. Only Back
    /// and OK would take it away otherwise: a preview closed another way, or left before its model arrived, would leave a
    /// baseballer standing over the next screens with nothing to take him away, one more each time: a screen that says something
    /// false, and growth without bound over a long session.
    /// </remarks>
    protected override void QuorOnDestroy()
    {
        base.QuorOnDestroy();
        UnloadModel3d();
    }

    private void SetTeamInfo(string teamId)
    {
        TeamName.Text = DataLoader.Get<BaseballTeamCollection>().GetTeamName(teamId) ?? string.Empty;
        TeamLogoLoader.ShowLogo(teamId, IconTeam).Forget();
    }

    private async Task Load3DModel()
    {
        _model3DRef = await GameAssets.InstantiateSceneObject(BaseballerRef);

        // Arrived after the preview had gone: see QuorOnDestroy.
        if (IsDestroyed || _isClicked)
        {
            UnloadModel3d();
            return;
        }

        _model3DRef.Transform.SetParent(VarRootModel3D.Value);
        (_model3DRef.Transform.LocalPosition, _model3DRef.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        _model3DRef.SetLayer(ModelLayer, includeChildren: true);
    }

    private void UnloadModel3d() => _model3DRef?.Destroy();

    private async Task GoBack()
    {
        await CommonSceneAndTemplateRef.TeamSelectionPopup.OpenAsync<TeamSelectionPopup>(VarRootCanvasFTUE.Value, keepPrevious: false);
        UnloadModel3d();
    }

    private async Task Leave()
    {
        UnloadModel3d();
        await UIModalHostManager.CloseCurrentModalAsync(this);
        await GameAssets.UnLoadSceneAsync(CommonSceneAndTemplateRef.LockerRoomFTUE);
    }
}
