/*
 * Spawns one baseballer under AvatarRootTransform when the dependencies are ready, then starts a
 * timeline that moves him and the camera. The timeline is picked from TimeLinesPref, and its
 * tracks are matched by name to the model's Animator or the camera's CameraRigBrain. The model has
 * to come first, since a track cannot be bound to an Animator that does not exist yet.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>Puts a baseballer into home's backdrop, in a set club's kit, and plays one of several timelines on him and the camera.</summary>
public sealed class HomeAssetView : QuorBehaviour
{
    /// <summary>
    /// The culling mask in HomeBackdropTemplate is built from this constant too, so the model's
    /// layer and the camera's view of it change together.
    /// </summary>
    public const int ModelLayer = 16;

    public string ViewBaseballerID { get; init; } = "HD_HCorrin";

    public string UniformDressCode { get; init; } = "Gulls";

    public required Transform AvatarRootTransform { get; init; }

    public required Camera CameraRef { get; init; }

    public IReadOnlyList<SceneObject> TimeLinesPref { get; init; } = [];

    [QuorDependency] private CharacterCustomizationSystem CharacterCustomizationSystem { get => Injected(field); set; }

    protected override void OnDependenciesReady() => LoadAndSpawnAsync().Forget();

    private async Task LoadAndSpawnAsync()
    {
        var model = await CharacterCustomizationSystem.SpawnBaseballerAsync(
            ViewBaseballerID, UniformDressCode, CharacterPosition.Batter, isAway: false, ModelLayer);
        model.Transform.SetParent(AvatarRootTransform);
        (model.Transform.LocalPosition, model.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        SetupTimeline(model);
    }

    private void SetupTimeline(SceneObject baseBallerObj)
    {
        var brain = CameraRef.GetOrAdd<CameraRigBrain>();
        // With no timeline to pick, no TimelineDirector on it or no Animator on the model, nothing
        // is played and the baseballer just stays where he was placed.
        if (TimeLinesPref.PickOrDefault()?.Instantiate(AvatarRootTransform).Get<TimelineDirector>() is not { } director
            || baseBallerObj.Get<Animator>() is not { } animator)
        {
            return;
        }

        foreach (var track in director.Timeline?.OutputTracks ?? [])
        {
            // These names must match the tracks made in HomeBackdropTemplate.Routine; a track with
            // another name gets no binding here.
            if (track.Name == "Batter" || track.Name.Contains(nameof(CameraRigBrain)))
            {
                director.SetBinding(track, track.Name == "Batter" ? animator : brain);
            }
        }

        director.Play();
    }
}
