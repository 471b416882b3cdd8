/*
 * Drives the recruit scene from start to close. On start it opens the package's screen, then
 * spawns a model for each reward that has a record, queues it on the carousel and sets it idling.
 * The models stay hidden until ActiveAndArrangeModels runs after the last one. The close event
 * cancels the idling tasks; disabling does so too and also empties the carousel.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Screens.Models;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>Runs the recruit scene: opens the package's screen, and puts its featured baseballers on the carousel.</summary>
public sealed class Gacha3DBaseballerPackagePreviewer : QuorBehaviour
{
    private const float SlowStartSpeed = 0.2f;

    private readonly TaskTokenHelper _cancelToken = new();

    public required Transform RootCanvas { get; init; }
    public required Loop3DBaseballerScrollList Carousel { get; init; }
    public required AnimatorController IdleAnimatorForBaseballer { get; init; }

    /// <summary>Each model idles slowly for this much longer than the one before, so that they do not move in step.</summary>
    public float OffsetAnimationBetweenBaseballers { get; init; } = 1;

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private CharacterCustomizationSystem CharacterCustomizationSystem { get => Injected(field); set; }

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void QuorOnEnable() => HomeEvents.OnCloseGachaScene.Subscribe(_cancelToken.ClearRunningTasks);

    protected override void OnStart() => StartAsync().Forget();

    protected override void QuorOnDisable()
    {
        HomeEvents.OnCloseGachaScene.Unsubscribe(_cancelToken.ClearRunningTasks);
        _cancelToken.ClearRunningTasks();
        Carousel.ClearAllItem();
    }

    /// <summary>
    /// Pitchers and catchers keep their position, and every other position is spawned as a batter.
    /// </summary>
    private static CharacterPosition GetModelPosition(CharacterPosition position) =>
        position is CharacterPosition.Pitcher or CharacterPosition.Catcher ? position : CharacterPosition.Batter;

    private async Task StartAsync()
    {
        if (await CommonSceneAndTemplateRef.GachaPackageDetailPopup.OpenAsync<GachaPackageDetailPopup>(RootCanvas) is not null)
        {
            await LoadBaseballerModelsAsync();
        }
    }

    private async Task LoadBaseballerModelsAsync()
    {
        // Without a selected package or a reward list the loop is empty, and the carousel has
        // nothing to arrange.
        foreach (var (index, reward) in (RecruitVariables.SelectedPackage.Value?.RewardList ?? []).Index())
        {
            var id = GameUtils.ReplaceBaseballerID(reward.BaseballerId);
            // A reward without a record still uses up its index: if the second is missing, the
            // third idles slowly for 3 s at the default offset.
            if (DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(id) is not { } record)
            {
                continue;
            }

            var position = GetModelPosition(FieldPositions.ConvertCharacterEnum(record.Position));
            var model = await CharacterCustomizationSystem.SpawnBaseballerAsync(
                record.Id, record.DefaultTeam, position, isAway: false, Layers.Models);
            Carousel.AddModelToQueue(model, record.Id);
            // At a fifth of full speed for 1 s, 2 s and so on, each model falls 0.8 s of animation
            // further behind the one before, load times apart.
            StartIdling(model.Require<Animator>(), OffsetAnimationBetweenBaseballers * (index + 1)).WaitAsync(_cancelToken.Token).Forget();
        }

        Carousel.ActiveAndArrangeModels();
    }

    /// <summary>Closing the scene cancels the idling as a whole, but its wait runs out all the same.</summary>
    private async Task StartIdling(Animator animator, float slowSeconds)
    {
        (animator.Controller, animator.Speed) = (IdleAnimatorForBaseballer, SlowStartSpeed);
        await Wait.Seconds(slowSeconds);
        // ClearAllItem may have destroyed the model during the wait.
        if (animator.IsAlive())
        {
            animator.Speed = 1;
        }
    }
}
