/*
 * Plays the cinematics of a turn through one TimelineRunner. The opening and the pitch phases each
 * pick their own timelines, while RunFieldPhaseTimelineSequence takes the engine's requests, lets
 * Resolve choose data for all of them, and then awaits them one by one. A main-layer play goes to
 * HandleConcept1_2LayeredTimelines, which adds idle fielders and runners around it; other requests
 * go to RunSingle, which also publishes the name of a batting or foul cinematic once it has been
 * shown. A request without data is skipped.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Game.Cinematics;

/// <summary>
/// Shows a turn on the field: the pitch before the player's move, and every cinematic that the simulation asks for after it.
/// </summary>
public sealed class FieldPhaseTimelineRunner : QuorBehaviour
{
    public static readonly IReadOnlyList<Position> IdleFielderList =
    [
        Position.Catcher, Position.CenterFielder, Position.FirstBaseMan, Position.LeftFielder, Position.RightFielder,
        Position.SecondBaseMan, Position.ShortStop, Position.ThirdBaseMan, Position.Pitcher,
    ];

    /// <summary>How long a play is waited for when its instance is gone by the time it is looked at.</summary>
    private const double PlaySecondsWhenGone = 3;

    private readonly LazyDataInlet<InGameShareData.BattingPitchingResult> _battingPitchingResultInlet = new();

    public required TimelineDataStorage TimelineStorage { get; init; }

    public required TimelineRunner TimelineRunnerRef { get; init; }

    /// <summary>
    /// Acts only if the very first request is a swing that hits; a hit later in the list does not
    /// count.
    /// </summary>
    public static void CheckSpawnRunningRunnerTimeline(IFieldEngine fieldEngine, RunnerTimelineHandler runnerTimelineHandler)
    {
        if (fieldEngine.TimelineRequestList is [TimelineRequest.BatterSwing { IsHit: true }, ..])
        {
            runnerTimelineHandler.CheckSpawnRunToBaseTimelineForExistRunner();
        }
    }

    /// <summary>The flight over the park, then the first batter's walk to the plate.</summary>
    public async Task RunOpening(CancellationToken cancelToken)
    {
        await RunAlone(TimelineStorage.GetIntroData(), autoDestroy: true, cancelToken);
        await RunAlone(TimelineStorage.GetBatterEntrance(), autoDestroy: true, cancelToken);
    }

    /// <summary>The player's own wind-up, seen from the mound.</summary>
    public Task RunTimelinePitchingPhase(CancellationToken cancelToken) => RunAlone(
        TimelineStorage.GetTimelineData(
            new PitchingTimelineData.MetaData { PitcherStyle = BaseBallerStatus.PitcherFast, IsFromPitcherView = true }),
        autoDestroy: false,
        cancelToken);

    /// <summary>The opponent's pitch, seen from the plate, up to where it hangs while the player moves.</summary>
    public async Task RunTimelineBattingPhase(string? pitcherStyleId, CancellationToken cancelToken)
    {
        var pitch = TimelineStorage.GetTimelineData(new PitchingTimelineData.MetaData { PitcherStyle = PitchPath.KindOf(pitcherStyleId) });
        // Comes before the null check, so the field is cleared and the fielders stand in place
        // even when no pitch was found.
        ResetFieldForBatterView();
        if (pitch is not null)
        {
            await TimelineRunnerRef.RunTimelineData(pitch, isMainTimeline: true).WaitAsync(cancelToken);
        }
    }

    public async Task RunFieldPhaseTimelineSequence(IFieldEngine fieldEngine, CancellationToken cancelToken)
    {
        // Works on a copy, so that changes to the engine's list during the awaits below cannot
        // disturb the loop. Zip pairs by index, which relies on Resolve returning one entry,
        // perhaps null, per request.
        var requests = fieldEngine.TimelineRequestList.ToList();
        foreach (var (request, data) in requests.Zip(Resolve(requests)))
        {
            if (data is not null)
            {
                await (request is TimelineRequest.Concept1_2MainLayer play
                    ? HandleConcept1_2LayeredTimelines(play, data, cancelToken)
                    : RunSingle(request, data, cancelToken));
            }
        }
    }

    /// <summary>Plays a batted ball, with layers for whomever the play's own timeline leaves out.</summary>
    public async Task HandleConcept1_2LayeredTimelines(
        TimelineRequest.Concept1_2MainLayer request, TimelineData timelineData, CancellationToken cancelToken)
    {
        // Cleared before the early return too: a home run, foul or strike plays nothing here, but
        // still ends whatever was running.
        TimelineRunnerRef.ClearRunningAllTimelines();
        if (request.SimulateResult is { IsHomeRun: true } or { IsBatterGotFoulOrStrike: true })
        {
            return;
        }

        // Not awaited, because the layers have to be added while the play is running. The end of
        // the turn is timed by the duration read below instead.
        TimelineRunnerRef.RunTimelineData(timelineData, isMainTimeline: true).WaitAsync(cancelToken).Forget();
        if (TimelineRunnerRef.GetTimelineBinderThatUsingTimelineData(timelineData) is not { } binder)
        {
            return;
        }

        binder.RunnersWithIdOnField = RunnerLabels.GetRunnersIdWithPosition(request);
        await Wait.NextFrame(cancelToken);
        // The binder may have gone during the frame just waited for, and its director must not be
        // read then.
        var duration = binder.IsAlive() ? binder.TargetDirector.Duration : PlaySecondsWhenGone;
        SpawnIdlePositionLayers(binder.GetBindedBaseballerPositionList());
        SpawnRunnerPositionLayers(request, binder.GetBindedBaseballerPositionList());

        // A give-up does not cut the play short: the turn ends once it has been shown.
        await Wait.Seconds(duration);
    }

    /// <summary>
    /// Gives each of the nine positions an idle layer unless it is excepted; null excepts nobody.
    /// With only the catcher excepted, eight are spawned.
    /// </summary>
    public void SpawnIdlePositionLayers(IReadOnlyList<CharacterPosition>? positionException)
    {
        bool IsExcepted(Position position) => positionException?.Contains(FieldPositions.ConvertCharacterEnum(position)) == true;
        foreach (var position in IdleFielderList.Where(position => !IsExcepted(position)))
        {
            SpawnLayer(TimelineStorage.GetTimelineForIdleLayer(position), autoDestroy: false);
        }
    }

    public void SpawnRunnerPositionLayers(
        TimelineRequest.Concept1_2MainLayer timelineRequest, IReadOnlyList<CharacterPosition>? listPositionInMain)
    {
        var result = timelineRequest.SimulateResult;
        // One runner per target base: if two share a base, the first in the list gets the layer.
        foreach (var runner in result.RunnerListIncludeBatter.DistinctBy(runner => runner.TargetBase))
        {
            var (label, stays) = (RunnerLabels.LabelOf(runner, result), runner.FromBase == runner.TargetBase);
            // A runner who stays on base gets a layer whatever the play shows. One who moves gets
            // it only if the play's list exists and lacks his label; with a null list the
            // comparison is false and he gets none.
            if (stays || listPositionInMain?.Contains(label) == false)
            {
                SpawnLayer(TimelineStorage.GetTimelineForRunnerLayer(runner.TargetBase, isRunning: !stays), autoDestroy: stays)
                    ?.RunnersWithIdOnField.Add(runner.Id, label);
            }
        }
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    /// <summary>
    /// A missing cinematic counts as finished at once. The token ends only the wait, by throwing;
    /// it is not passed to the runner.
    /// </summary>
    private Task RunAlone(TimelineData? cinematic, bool autoDestroy, CancellationToken cancelToken) => cinematic is null
        ? Task.CompletedTask
        : TimelineRunnerRef.RunTimelineData(cinematic, autoDestroy, overrideTimeline: true).WaitAsync(cancelToken);

    /// <summary>Everything is chosen before anything plays, because the swing is aimed at the play that follows it.</summary>
    private List<TimelineData?> Resolve(List<BaseTimelineRequest> requests)
    {
        var chosen = requests.ConvertAll(request => TimelineStorage.GetTimelineData(request, getRandomChoice: true));
        // Without such a swing the index is -1, for which ElementAtOrDefault gives null, so the
        // first choices stand.
        var index = requests.FindIndex(TimelineDataStorage.IsTimelineRequestBattingHitAndBatterViewRequest);
        if (requests.ElementAtOrDefault(index) is not TimelineRequest.BatterSwing swing)
        {
            return chosen;
        }

        if (chosen[index] is null)
        {
            // Asks again without a pitcher's style when nothing matched. This changes the request
            // itself, so the aimed choice below sees None as well.
            swing.PitcherStyle = BaseBallerStatus.None;
            chosen[index] = TimelineStorage.GetTimelineData(swing, getRandomChoice: true);
        }

        // The first main play found replaces the swing chosen so far with one picked to suit it.
        // This is why the swing cannot be played before the later requests are resolved.
        if (chosen.OfType<ImproveConcenpt1_2TimelineData>().FirstOrDefault() is { } play)
        {
            chosen[index] = TimelineStorage.GetBattingTimelineDataConcept1_2(swing, play);
        }

        return chosen;
    }

    private async Task RunSingle(BaseTimelineRequest request, TimelineData data, CancellationToken cancelToken)
    {
        var continuesPitch = data is BattingTimelineData { Meta.IsFromPitcherView: false };
        if (continuesPitch)
        {
            ResetFieldForBatterView();
        }

        var foul = request as TimelineRequest.BallOutOfFieldBatterGetFoul;
        // For a foul, the player's side alone decides: queued when he is not in the pitching team,
        // otherwise not. Anything else is queued only if it is batting seen from the plate.
        var isQueued = foul is null ? continuesPitch : !foul.IsPlayerInPitchingTeam;
        await TimelineRunnerRef
            .RunTimelineData(
                data, overrideTimeline: TimelineDataStorage.IsTimelineSwapTeam(data), doQueueTimeline: isQueued, isMainTimeline: true)
            .WaitAsync(cancelToken);
        // Runs after the wait, so the result is published once the cinematic is over, and not at
        // all if the wait is cancelled.
        if (TimelineDataStorage.IsTimelineDataBattingTimeline(data) || foul is not null)
        {
            _battingPitchingResultInlet.UpdateValue(new(data.Name));
        }
    }

    private void ResetFieldForBatterView()
    {
        TimelineRunnerRef.ClearRunningAllTimelines();
        // The other eight fielders are put back, since the clearing above removed their layers
        // too.
        SpawnIdlePositionLayers([CharacterPosition.Catcher]);
    }

    private TimelineReferenceBinder? SpawnLayer(TimelineData? layer, bool autoDestroy)
    {
        if (layer is null)
        {
            return null;
        }

        // Starts the layer without waiting for its end, then looks up its binder so that the
        // caller can attach a runner's id. Null means that there was no layer or no binder for it.
        TimelineRunnerRef.RunTimelineData(layer, autoDestroy).Forget();
        return TimelineRunnerRef.GetTimelineBinderThatUsingTimelineData(layer);
    }
}
