/*
 * Chooses by the type of the request which record to build, and that type decides which kinds of
 * cinematic can match, since TimelineData<TMeta> rejects a record of another type. By default the
 * match is equality with the cinematic's own Meta, so a field left unset here must have its
 * default there too. Batting, Flight and Pass fill what related requests share. A main layer
 * request goes to MainLayerParser, which also writes the runners' target bases into the request's
 * result, so parsing it changes the request. Null and unlisted requests give null, which meets no
 * condition of TimelineData<TMeta>.
 */
using QuorVale.FieldEngine;
using static QuorVale.FieldEngine.TimelineRequest;

namespace QuorVale.Game.Cinematics;

/// <summary>Turns the simulation's requests into the records that cinematics are matched by.</summary>
public static class RequestParser
{
    /// <summary>Null for a request that no cinematic shows.</summary>
    public static TimelineData.TimelineMeta? Parse(BaseTimelineRequest? request) => request switch
    {
        BatterSwing swing => Batting(BaseBallerStatus.BatterSwing, swing.PitcherStyle, swing.IsPlayerInPitchingTeam) with
        {
            IsHit = swing.IsHit,
            IsHighArcing = swing.IsHighArcing,
            BallFlyDirection = swing.BallFlyDirection,
            BatterGotOut = swing.BatterGotOut,
        },
        BatterNoSwing take => Batting(BaseBallerStatus.BatterNoSwing, take.PitcherStyle, take.IsPlayerInPitchingTeam) with
        {
            BatterGotStrike = take.IsBatterGotStrike,
            BatterGotOut = take.BatterGotOut,
        },
        BatterBunt bunt => Batting(BaseBallerStatus.BatterBunt, bunt.PitcherStyle, bunt.IsPlayerInPitchingTeam),
        BallOutOfFieldBatterGetFoul foul =>
            new BattingTimelineData.MetaData { IsFoul = true, IsFromPitcherView = foul.IsPlayerInPitchingTeam },
        HomeRun => new BallFlyTimelineData.MetaData { BallLandField = BallFieldStatus.HomeRun },
        BallHitAndBeFetched fetch => Flight(fetch.BallFieldArea, fetch.Fetcher, fetch.IsDirectOntoPlayer),
        BallHitAndBeCatched caught => Flight(caught.BallFieldArea, caught.Catcher, caught.IsDirectOntoPlayer) with { IsBeCatched = true },
        BallFlyOutField => new BallFlyTimelineData.MetaData(),
        OutFielderPassToSS pass => Pass(pass.FromOutFielder, CharacterPosition.ShortStop),
        OutFielderPassTo2B pass => Pass(pass.FromOutFielder, CharacterPosition.SecondBase),
        SecondPassTo1B pass => Pass(pass.FromInFielder, CharacterPosition.FirstBase),
        SecondPassTo2B pass => Pass(pass.FromInFielder, CharacterPosition.SecondBase),
        SecondPassTo3B pass => Pass(pass.FromInFielder, CharacterPosition.ThirdBase),
        SecondPassToHB pass => Pass(pass.FromInFielder, CharacterPosition.Catcher),
        SwitchPitcher => new SwitchPitcherTimelineData.MetaData(),
        SwapTeam => new SwapTeamTimelineData.MetaData(),
        BallBeCatchedAndBatterOut => new BallBeCatchedAndBatterOutTimlineData.MetaData(),
        RunnerTakeBase safe => new RunnerTakeBaseTimelineData.MetaData { BasePosition = safe.BasePosition },
        BallPassToBaseAndRunnerOut beaten => new BallPassToBaseAndRunnerOutTimelineData.MetaData { BasePosition = beaten.BasePosition },
        TimelineSequenceRequest1_2 sequence => ParseTimelineSequence1_2(sequence),
        Concept1_2MainLayer play => MainLayerParser.ParseConcept1_2MainLayerTimeline(play),
        Concept1_2IdleLayer idle => new ImproveConcenpt1_2TimelineData.MetaIdleData(idle.Position),
        _ => null,
    };

    /// <summary>
    /// Leaves the outcome fields at their defaults. Swings and pitches let by add theirs with a
    /// with-expression, while a bunt adds none, so its outcome plays no part in the record.
    /// </summary>
    private static BattingTimelineData.MetaData Batting(BaseBallerStatus style, BaseBallerStatus pitch, bool fromPitcher) =>
        new() { BatterStyle = style, PitcherStyle = pitch, IsFromPitcherView = fromPitcher };

    /// <summary>
    /// Fetched and caught balls share this record and differ in IsBeCatched, which only the caught
    /// case sets. Home runs and balls out of the field use the same type without a fielder.
    /// </summary>
    private static BallFlyTimelineData.MetaData Flight(BallFieldStatus area, CharacterPosition fielder, bool isDirect) =>
        new() { BallLandField = area, TargetFielder = fielder, IsDirectOntoPlayer = isDirect };

    /// <summary>
    /// The thrower comes from the request, but the receiver is implied by its type: SecondPassToHB,
    /// for one, always goes to the catcher.
    /// </summary>
    private static PassingTimelineData.MetaData Pass(CharacterPosition from, CharacterPosition to) =>
        new() { FromFielder = from, ToFielder = to };

    private static TimelineSequenceConcept1_2TimelineData.MetaData ParseTimelineSequence1_2(TimelineSequenceRequest1_2 request)
    {
        // Splits the bases that runners left by whether the runner is out, which a value of None
        // marks. If the runner from first reaches second and the one from second has None, first
        // falls under false and second under true. A lookup gives an empty sequence for a missing
        // key, so a play without outs needs no special case.
        var leftBasesByIsOut = request.BasemansResult.ToLookup(move => move.Value == FieldBase.None, move => move.Key);
        // The runners still on the field go in as one inner group, which is present, though empty,
        // even when nobody is safe.
        return new()
        {
            BallFlyResultConcept1_2 = request.BallFlyResultConcept1_2,
            BatterHomerun = request.BatterTakeHomeRun,
            BatterTakeBase = request.BatterTakeBase,
            ListRunnerOnField = [new([.. leftBasesByIsOut[false]])],
            ListRunnerOuts = [.. leftBasesByIsOut[true]],
        };
    }
}
