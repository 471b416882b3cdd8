/*
 * Chooses the cinematic for a request by parsing the request into a meta and asking the
 * catalogue's entries whether they meet it. A main-layer play goes to a search of its own, which
 * takes an exact match or narrows down to the nearest; other metas take the first match or a pick
 * among the matches. The lookups by group, intro phase, idle fielder and runner skip the parser
 * and return the first match, so they depend on the order of Data. A swing can also be matched
 * again after a play is chosen, and that changes the request object itself.
 */
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using static QuorVale.Game.Cinematics.ImproveConcenpt1_2TimelineData;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Game.Cinematics;

/// <summary>The catalogue of field cinematics: it finds the one that shows a request of the simulation.</summary>
public sealed class TimelineDataStorage : DataAsset
{
    /// <summary>The order decides which of several matches is the first.</summary>
    public required IReadOnlyList<TimelineData> Data { get; init; }

    public static bool IsConcept1_2MainLayerTimeline(BaseTimelineRequest? request) => request is TimelineRequest.Concept1_2MainLayer;

    public static bool IsConcept1_2MainLayerTimeline(TimelineData? data) => data is ImproveConcenpt1_2TimelineData;

    public static bool IsTimelineDataBattingTimeline(TimelineData? data) => data is BattingTimelineData;

    /// <summary>
    /// True only for a hit by the side at bat; a null request fails the pattern and gives false.
    /// </summary>
    public static bool IsTimelineRequestBattingHitAndBatterViewRequest(BaseTimelineRequest? request) =>
        request is TimelineRequest.BatterSwing { IsHit: true, IsPlayerInPitchingTeam: false };

    public static bool IsTimelineRequestFoulTimeline(BaseTimelineRequest? request) =>
        request is TimelineRequest.BallOutOfFieldBatterGetFoul;

    public static bool IsTimelineSwapTeam(TimelineData? data) => data is SwapTeamTimelineData;

    /// <summary>
    /// Second baseman and short stop share second base, and a position that is not listed gives
    /// None.
    /// </summary>
    public static FieldBase ConvertFromInFielderToFieldBase(Position infielder) => infielder switch
    {
        Position.Catcher => FieldBase.BaseHome,
        Position.FirstBaseMan => FieldBase.Base1,
        Position.SecondBaseMan or Position.ShortStop => FieldBase.Base2,
        Position.ThirdBaseMan => FieldBase.Base3,
        _ => FieldBase.None,
    };

    public static List<ImproveConcenpt1_2TimelineData> MainLayer12FilterSameCatchFetch(
        List<ImproveConcenpt1_2TimelineData> candidates, MetaData meta) => candidates.FindAll(data => data.Meta.DoCatch == meta.DoCatch);

    /// <summary>
    /// MetaData is here the record nested in ImproveConcenpt1_2TimelineData, through the static
    /// using; idle and runner metas are other types and reach the last arm. The flag
    /// getRandomChoice has no effect on a play, whose search ends in PickOrDefault either way.
    /// </summary>
    public TimelineData? GetTimelineData(BaseTimelineRequest? request, bool getRandomChoice) => RequestParser.Parse(request) switch
    {
        null => null,
        MetaData play => PickTimelineForConcept12MainLayer(play),
        var meta => getRandomChoice ? Data.Where(data => data.IsMeetConditions(meta)).ToList().PickOrDefault() : GetTimelineData(meta),
    };

    public TimelineData? GetTimelineData(TimelineData.TimelineMeta meta) => Data.FirstOrDefault(data => data.IsMeetConditions(meta));

    public TimelineData? GetTimelineData(TimelineData.Group setplayFilterType) =>
        Data.FirstOrDefault(data => data.IsSameGroup(setplayFilterType));

    public TimelineData? GetIntroData() => GetTimelineData(TimelineData.Group.Intro);

    public TimelineData? GetIntroData(IntroTimelineData.IntroPhase introPhase) =>
        GetTimelineData(new IntroTimelineData.MetaData { IntroPhaseData = introPhase });

    public TimelineData? GetBatterEntrance() => GetTimelineData(TimelineData.Group.BatterEntrance);

    public TimelineData? GetTimelineForIdleLayer(Position position) => GetTimelineData(new MetaIdleData(position));

    public TimelineData? GetTimelineForRunnerLayer(FieldBase runnerAtBase, bool isRunning) =>
        GetTimelineData(new MetaRunnerData(runnerAtBase, isRunning));

    /// <summary>Aims a swing request, in place, at where the chosen play has the ball land, and matches it again.</summary>
    public TimelineData? GetBattingTimelineDataConcept1_2(
        BaseTimelineRequest timelineRequest, ImproveConcenpt1_2TimelineData concept1_2TimelineData)
    {
        if (timelineRequest is TimelineRequest.BatterSwing swing)
        {
            // None matches any pitcher style, so the style in the request cannot rule out a swing
            // in the wanted direction. The caller's object keeps both changes after the call.
            swing.PitcherStyle = BaseBallerStatus.None;
            swing.BallFlyDirection = DirectionOf(concept1_2TimelineData.Meta);
        }

        return GetTimelineData(timelineRequest, getRandomChoice: true);
    }

    /// <summary>
    /// The same fielder can mean another direction farther out: short stop is Mid in the infield
    /// but Left beyond it, and second base is Mid, then Right. Random, for the rest, lets a batting
    /// entry of any direction match.
    /// </summary>
    private static EBallFlyDirection DirectionOf(MetaData play) => play.BallFlyToArea switch
    {
        BallFieldStatus.Infield => play.BallNearPosition switch
        {
            CharacterPosition.ThirdBase => EBallFlyDirection.Left,
            CharacterPosition.ShortStop or CharacterPosition.SecondBase or CharacterPosition.Pitcher => EBallFlyDirection.Mid,
            CharacterPosition.FirstBase => EBallFlyDirection.Right,
            _ => EBallFlyDirection.Random,
        },
        BallFieldStatus.OuterInfield or BallFieldStatus.Outfield => play.BallNearPosition switch
        {
            CharacterPosition.LeftField or CharacterPosition.ThirdBase or CharacterPosition.ShortStop => EBallFlyDirection.Left,
            CharacterPosition.CenterField => EBallFlyDirection.Mid,
            CharacterPosition.RightField or CharacterPosition.SecondBase or CharacterPosition.FirstBase => EBallFlyDirection.Right,
            _ => EBallFlyDirection.Random,
        },
        _ => EBallFlyDirection.Random,
    };

    /// <summary>Keeps the candidates that pass the first of the tests that any of them passes; false when none passes any.</summary>
    private static bool Narrow(ref List<ImproveConcenpt1_2TimelineData> candidates, params ReadOnlySpan<Predicate<MetaData>> tests)
    {
        // The order of the tests is their priority: a later one is tried only when no candidate
        // passes those before it.
        foreach (var test in tests)
        {
            if (candidates.FindAll(data => test(data.Meta)) is { Count: > 0 } passing)
            {
                // The caller's list is replaced only by a list with something in it, so narrowing
                // cannot empty it.
                candidates = passing;
                return true;
            }
        }

        return false;
    }

    /// <summary>An exact match if there is one; otherwise the nearest, narrowing until a step would leave nothing.</summary>
    private ImproveConcenpt1_2TimelineData? PickTimelineForConcept12MainLayer(MetaData play)
    {
        // Idle and runner entries are of the same class, so the layer has to be checked as well.
        var candidates = Data.OfType<ImproveConcenpt1_2TimelineData>().Where(data => data.TimelineType == TimelineConcept1_2Type.Main)
            .ToList();
        if (candidates.FindAll(data => data.IsMeetConditions(play)).PickOrDefault() is { } exact)
        {
            return exact;
        }

        // The first step that fails ends the chain, so earlier steps weigh more. If five plays
        // share the bunt flag, two of those the runners and neither the landing area, the passes
        // are not compared and the pick is between the two.
        _ = Narrow(ref candidates, own => own.DoesBatterBunt == play.DoesBatterBunt)
            && Narrow(ref candidates, own => own.IsSameRunnerInfo(play.RunnerInfos), own => own.IsSameOneRunnerInfo(play.RunnerInfos))
            && Narrow(ref candidates, own => own.BallFlyToArea == play.BallFlyToArea)
            && Narrow(
                ref candidates,
                own => own.IsSamePassingInfo(play.PassingInfos),
                own => own.MainLayer12FilterSameAtLeastOnePass(play.PassingInfos));
        return candidates.PickOrDefault();
    }
}
