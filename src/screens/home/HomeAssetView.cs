using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>
/// Puts a baseballer into home's backdrop, in the kit of the player's club, and plays one of several timelines on him and the camera.
/// </summary>
public sealed class HomeAssetView : QuorBehaviour
{
    public const int ModelLayer = 16;

    public string ViewBaseballerID { get; init; } = "HD_HCorrin";

    /// <summary>
    /// Worn while the player has no club that the team table knows. Otherwise the figure wears the kit of the player's own club, as
    /// every portrait and model of the player's team does.
    /// </summary>
    public string UniformDressCode { get; init; } = "Gulls";

    public required Transform AvatarRootTransform { get; init; }

    public required Camera CameraRef { get; init; }

    public IReadOnlyList<SceneObject> TimeLinesPref { get; init; } = [];

    private SceneObject? _model;
    private string? _worn;

    [QuorDependency] private CharacterCustomizationSystem CharacterCustomizationSystem { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    private string DressCode => PlayerDataMaster.GetPlayerDressCode(DataLoader.Get<BaseballTeamCollection>()) ?? UniformDressCode;

    protected override void OnDependenciesReady() =>
        Subscribe<HomeShareData.UpdateAvatarWithTeamId>(_ => Redress().Forget());

    /// <summary>At the start rather than at readiness, when the model assembly may not have its own services yet.</summary>
    protected override void OnStart() => LoadAndSpawnAsync().Forget();

    private async Task LoadAndSpawnAsync()
    {
        _worn = DressCode;
        var model = _model = await CharacterCustomizationSystem.SpawnBaseballerAsync(
            ViewBaseballerID, _worn, CharacterPosition.Batter, isAway: false, ModelLayer);
        model.Transform.SetParent(AvatarRootTransform);
        (model.Transform.LocalPosition, model.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        SetupTimeline(model);
    }

    /// <summary>A club chosen while home is open dresses the figure already standing there, who goes on with his timeline.</summary>
    private async Task Redress()
    {
        if (_model?.Get<CharacterPartReferenceHolder>()?.BodyPartData is not { } body || DressCode == _worn)
        {
            return;
        }

        _worn = DressCode;
        var uniform = await CharacterCustomizationSystem.CharacterMaterialStorage.GetBodyMaterialAsync(
            _worn, CharacterPosition.Batter, isAway: false);
        body.Init(uniform, PartType.Dress);
    }

    private void SetupTimeline(SceneObject baseBallerObj)
    {
        if (TimeLinesPref.PickOrDefault()?.Instantiate(AvatarRootTransform).Get<TimelineDirector>() is not { } director)
        {
            return;
        }

        foreach (var track in director.Timeline?.OutputTracks ?? [])
        {
            if (track.Name == "Batter" || track.Name.Contains(nameof(CameraRigBrain)))
            {
                director.SetBinding(track, track.Name == "Batter" ? baseBallerObj.Get<Animator>() : CameraRef.GetOrAdd<CameraRigBrain>());
            }
        }

        director.Play();
    }
}
