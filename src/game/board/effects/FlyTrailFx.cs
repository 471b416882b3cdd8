using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Flies a trail from each broken gem to the score that it adds to.</summary>
public sealed class FlyTrailFx : GemMatchesFx
{
    private const int GemCardConcept = 1;

    // Lengths on the board are screen pixels; these two are shares of a cell, scaled by it: the trail's rise over its target, and
    // the bend of a flight across the cards.
    private const float Clearance = 0.05f * BoardMetrics.Cell;
    private const float Scatter = 0.06f;
    private const int Bend = (int)BoardMetrics.Cell;
    private const int FragmentsFx1_2 = 20;

    public Ease EaseFx { get; init; } = Ease.InOutSine;

    public float DurationFx { get; init; } = 0.5f;

    public float DurationFx1_2 { get; init; } = 0.65f;

    public float DelayBetweenTwoFx { get; init; } = 0.5f;

    /// <summary>Lets the tail catch up with the head.</summary>
    public float DelayToReturnToPool { get; init; } = 0.2f;

    private static bool IsPlayerBatting =>
        CoreDependencyContext.TryGet<FieldEngineSimulator>(out var simulator) && simulator.FieldEngine.Data.IsPlayerBatting;

    /// <summary>Two cubic segments, each as its end and its two controls: up from the gem, across, and down into the target.</summary>
    public static Vector3[] CalculateBezierPathPoints(Vector3 startPosition, Vector3 targetPosition)
    {
        var (start, target) = (startPosition.Xy(), targetPosition.Xy());
        var (rise, run, drop) = (Share(0.9f), Share(0.85f), Share(0.8f));
        var crest = new Vector2(float.Lerp(start.X, target.X, rise), target.Y + Clearance);
        return
        [
            crest.WithZ(),
            new(start.X, float.Lerp(start.Y, target.Y, rise), 0),
            new(float.Lerp(start.X, crest.X, run), crest.Y, 0),
            targetPosition,
            new(float.Lerp(crest.X, target.X, drop), crest.Y, 0),
            new(target.X, float.Lerp(crest.Y, target.Y, drop), 0),
        ];

        static float Share(float least) => Cosmetic.Range(least, least + Scatter);
    }

    /// <summary>While the batter takes the pitch no trail flies; the gems wait in the queue for the next step that flies them.</summary>
    /// <remarks>
    /// A reading of two passages: the trails stop where the complete game's stat panel is missing, and yet fly the first concept's
    /// trails to its gem cards, which only a scene holding both panels can do. The older concepts here build their own panel alone,
    /// so a missing panel of the complete game stops nothing, and each concept flies its own trails.
    /// </remarks>
    protected override void HandleFxDataQueue()
    {
        if (CoreDependencyContext.TryGet<IGemTrailTarget>(out var panel) && panel.IsUserChoseNoSwing)
        {
            return;
        }

        while (FxDataQueue.TryDequeue(out var gem))
        {
            (VarConceptSelection.Value switch
            {
                GameVariables.CompleteGameConcept => PlayFlyingTrailFx(gem),
                GemCardConcept => FlyAcrossCards(gem),
                _ => Task.CompletedTask,
            }).Forget();
        }
    }

    private async Task PlayFlyingTrailFx(BrokenGem gem)
    {
        if (!CoreDependencyContext.TryGet<IGemTrailTarget>(out var panel)
            || PooledEffects.Spawn(gem.Config.FlyingTrailFx1_2, gem.Position) is not { } trail)
        {
            return;
        }

        var path = CalculateBezierPathPoints(gem.Position, panel.GetTrailTarget(IsPlayerBatting).Transform.Position);
        await trail.MoveAlong(Spline.Bezier(gem.Position, path), DurationFx1_2);
        await Wait.Seconds(DelayToReturnToPool);
        ObjectPoolManager.ReturnToPool(trail);
    }

    private async Task FlyAcrossCards(BrokenGem gem)
    {
        var type = gem.Config.MapToGemTypeId;
        if (type == GemType.YELLOW || !CoreDependencyContext.TryGet<IGemCardTargets>(out var cards))
        {
            return;
        }

        var playerBats = IsPlayerBatting;
        var (batting, pitching) = (cards.PositionOfCard(playerBats, type), cards.PositionOfCard(!playerBats, type));
        CastFx(gem.Config.TrailFx, gem.Position, playerBats ? batting : pitching);
        await Wait.Seconds(DelayBetweenTwoFx);
        if (this.IsAlive())
        {
            CastFx(gem.Config.TrailFx, batting, pitching);
        }
    }

    /// <summary>The later concept's flight, given no side to bend to; no flow asks for it.</summary>
    public void CastFx1_2(SceneObject? template, Vector3 start, Vector3 target) =>
        Fly(template, start, target, Vector3.Zero, FragmentsFx1_2, DurationFx1_2);

    private void CastFx(SceneObject? template, Vector3 start, Vector3 target) =>
        Fly(template, start, target, new Vector3(1, -1, Cosmetic.Index(8) - 4), 4 + Cosmetic.Index(12), DurationFx);

    private void Fly(SceneObject? template, Vector3 start, Vector3 target, Vector3 side, int fragment, float duration)
    {
        if (PooledEffects.Spawn(template, start) is { } trail)
        {
            PooledFlight.Fly(trail, start, target, side, fragment, duration, EaseFx, DelayToReturnToPool, Bend).Forget();
        }
    }
}
