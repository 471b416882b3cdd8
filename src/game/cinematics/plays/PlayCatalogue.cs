/*
 * Builds the field's cinematics as data objects, each pairing the metadata that describes a
 * situation with a template that shows it. Build joins the groups into one storage, and BuildMarks
 * then derives the HUD's pitch marks from the batting entries of that storage. Most groups hand a
 * compose function to PlayTemplate.Play through the Shown helpers, so the script can depend on the
 * Situation given to it; layers and pitch reveals use templates that take none.
 */
using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using static QuorVale.Game.Cinematics.ImproveConcenpt1_2TimelineData;
using static QuorVale.Game.Cinematics.MarkWithBattingResultTimelineDataStorage;

namespace QuorVale.Game.Cinematics;

/// <summary>Lists every cinematic of the field with the situation that it shows.</summary>
internal static class PlayCatalogue
{
    /// <summary>Half the size of the strike zone on the HUD, in pixels.</summary>
    private const float ZoneHalfSize = 68;

    private static readonly bool[] Both = [false, true];
    /// <summary>
    /// HomeRun is left out because Ceremonies has the entry for it.
    /// </summary>
    private static readonly BallFieldStatus[] Areas = [BallFieldStatus.Infield, BallFieldStatus.OuterInfield, BallFieldStatus.Outfield];
    /// <summary>
    /// Offsets in units of half the zone, so 0.3 becomes 0.3 * 68 = 20.4 pixels. The first is zero
    /// and leaves one mark exactly at the crossing point.
    /// </summary>
    private static readonly Vector2[] MarkScatter =
        [new(0, 0), new(0.3f, 0.15f), new(-0.3f, 0.2f), new(-0.25f, -0.22f), new(0.22f, -0.25f)];

    /// <summary>
    /// Each call makes new data objects, so marks belong to the storage that they were built from.
    /// </summary>
    public static TimelineDataStorage Build() => new()
    {
        Data =
        [
            .. Ceremonies(),
            .. Pitches(),
            .. BattingRecords().Select(Batting),
            .. MainLayers(),
            .. OtherLayers(),
            .. FirstConceptSteps(),
        ],
    };

    /// <summary>
    /// Makes five marks for each batting entry in either map, and each mark refers to the entry
    /// itself. With a crossing at (0, 0), the scatter (0.3, 0.15) lands at (20.4, 10.2) for batting
    /// results and, mirrored, at (-20.4, 10.2) for pitching results. Only a pitch let go without a
    /// strike asks for a ball's crossing; swings, bunts and called strikes ask for a strike's.
    /// </summary>
    public static MarkWithBattingResultTimelineDataStorage BuildMarks(TimelineDataStorage timelines)
    {
        return new() { MarkWithBattingResultMaps = Marks(mirror: 1), MarkWithPitchingResultMaps = Marks(mirror: -1) };

        MarkWithBattingResultMap[] Marks(float mirror) =>
        [
            .. from data in timelines.Data.OfType<BattingTimelineData>()
               let isBall = data.Meta is { BatterStyle: BaseBallerStatus.BatterNoSwing, BatterGotStrike: false }
               from scatter in MarkScatter
               let crossing = PitchPath.Crossing(data.Meta.PitcherStyle, !isBall) + scatter
               select new MarkWithBattingResultMap(data, (crossing * new Vector2(mirror, 1) * ZoneHalfSize).WithZ()),
        ];
    }

    private static TimelineData[] Ceremonies() =>
    [
        new IntroTimelineData { GroupType = TimelineData.Group.Intro }.Shown("Intro", _ => CeremonyActs.Intro()),
        new BatterEntranceTimelineData { GroupType = TimelineData.Group.BatterEntrance }
            .Shown("BatterEntrance", _ => CeremonyActs.BatterEntrance()),
        new BallFlyTimelineData { Meta = new() { BallLandField = BallFieldStatus.HomeRun } }.Shown("HomeRun", _ => CeremonyActs.HomeRun()),
        new SwitchPitcherTimelineData { GroupType = TimelineData.Group.SwitchPitcher }.Shown("Walk", CeremonyActs.Walk),
        new SwapTeamTimelineData { GroupType = TimelineData.Group.SwapTeam }.Shown("SwapTeam", CeremonyActs.SwapTeam),
    ];

    /// <summary>
    /// Every kind of pitch gets a reveal template, while the pitcher's view has a single entry,
    /// filed under PitcherFast.
    /// </summary>
    private static TimelineData[] Pitches() =>
    [
        .. PitchPath.Kinds.Select(
            kind => new PitchingTimelineData { Meta = new() { PitcherStyle = kind } }.Shown(PlayTemplate.Reveal($"{kind}", kind))),
        new PitchingTimelineData { Meta = new() { PitcherStyle = BaseBallerStatus.PitcherFast, IsFromPitcherView = true } }
            .Shown("PitcherSet", _ => PitchAct.Set()),
    ];

    /// <summary>
    /// Lists the batting outcomes that have a cinematic. Hits seen by the batter vary by direction
    /// and not by pitch; those seen by the pitcher vary by pitch. With K kinds of pitch there are 4
    /// + 2 * (2 + 4K) + 2K = 8 + 10K records, so a new kind adds ten.
    /// </summary>
    private static IEnumerable<(string Name, BattingTimelineData.MetaData Meta)> BattingRecords()
    {
        var hit = new BattingTimelineData.MetaData { BatterStyle = BaseBallerStatus.BatterSwing, IsHit = true };
        yield return ("Homer", hit with { IsHighArcing = true });
        foreach (var direction in new[] { EBallFlyDirection.Left, EBallFlyDirection.Mid, EBallFlyDirection.Right })
        {
            yield return ($"Hit{direction}", hit with { BallFlyDirection = direction });
        }

        foreach (var fromPitcher in Both)
        {
            var swing = new BattingTimelineData.MetaData { BatterStyle = BaseBallerStatus.BatterSwing, IsFromPitcherView = fromPitcher };
            yield return ("Foul", swing with { IsFoul = true });

            // Marked as a strike, which no request for an ordinary miss is, so that only a third strike draws it.
            yield return ("StrikeOut", swing with { BatterGotOut = true, BatterGotStrike = true });
            foreach (var pitched in PitchPath.Kinds.Select(kind => swing with { PitcherStyle = kind }))
            {
                yield return ("Miss", pitched);
                yield return ("Bunt", pitched with { BatterStyle = BaseBallerStatus.BatterBunt });
                // The strike flag stays false here, and that alone separates this record from the
                // called strike below; BuildMarks relies on it to choose the crossing point.
                yield return ("Ball", pitched with { BatterStyle = BaseBallerStatus.BatterNoSwing });
                yield return ("CalledStrike", pitched with { BatterStyle = BaseBallerStatus.BatterNoSwing, BatterGotStrike = true });
                if (fromPitcher)
                {
                    yield return ("Hit", pitched with { IsHit = true });
                    yield return ("Homer", pitched with { IsHit = true, IsHighArcing = true });
                }
            }
        }
    }

    /// <summary>
    /// The name joins outcome, pitch and view, as in Miss_PitcherFast_BatterView. The script gets
    /// the record's own metadata besides the situation.
    /// </summary>
    private static TimelineData Batting((string Name, BattingTimelineData.MetaData Meta) record) =>
        new BattingTimelineData { GroupType = TimelineData.Group.Step2_Batting, Meta = record.Meta }.Shown(
            $"{record.Name}_{record.Meta.PitcherStyle}_{(record.Meta.IsFromPitcherView ? "PitcherView" : "BatterView")}",
            situation => PitchAct.Batting(record.Meta, situation));

    /// <summary>Some 300 combinations of runners and throws occur, so each family's timeline is composed from the result itself.</summary>
    private static IEnumerable<TimelineData> MainLayers()
    {
        yield return Main("Grounder", BallFieldStatus.Infield, CharacterPosition.ShortStop);
        yield return Main("DeepGrounder", BallFieldStatus.OuterInfield, CharacterPosition.SecondBase);
        yield return Main("Drive", BallFieldStatus.Outfield, CharacterPosition.CenterField);
        // Shares its area with the grounder and the bunt, so the caught and bunt flags must keep
        // the three apart.
        yield return Main("PopUp", BallFieldStatus.Infield, CharacterPosition.ThirdBase, isCaught: true);
        yield return Main("Fly", BallFieldStatus.OuterInfield, CharacterPosition.ShortStop, isCaught: true);
        yield return Main("BuntPlay", BallFieldStatus.Infield, CharacterPosition.FirstBase, isBunt: true);

        // The metadata describes one sample play with a lone batter running to first, safe unless
        // the ball is caught: true for Grounder, false for PopUp. Compose receives only the
        // situation, so changing these values does not change the script.
        static TimelineData Main(string name, BallFieldStatus area, CharacterPosition near, bool isCaught = false, bool isBunt = false) =>
            new ImproveConcenpt1_2TimelineData
            {
                Meta = new()
                {
                    BallFlyToArea = area,
                    BallNearPosition = near,
                    DoCatch = isCaught,
                    DoesBatterBunt = isBunt,
                    RunnerInfos = [new(FieldBase.BaseHome, FieldBase.Base1, IsSafe: !isCaught, IsForced: true)],
                },
            }.Shown(name, FieldingAct.Compose);
    }

    /// <summary>
    /// Idling and staying loop because they have no end of their own, whereas a run holds its last
    /// frame and leaves the runner at his target.
    /// </summary>
    private static TimelineData[] OtherLayers() =>
    [
        .. FieldPhaseTimelineRunner.IdleFielderList.Select(position =>
            new ImproveConcenpt1_2TimelineData { TimelineType = TimelineConcept1_2Type.Idle, MetaIdle = new(position) }
                .Shown(PlayTemplate.Layer(
                    $"Idle{position}",
                    () => LayerActs.Idle(FieldPositions.ConvertCharacterEnum(position)),
                    WrapMode.Loop))),
        .. Posts.Bags.Select(bag =>
            new ImproveConcenpt1_2TimelineData { TimelineType = TimelineConcept1_2Type.Runner, MetaRunner = new(bag, IsRunning: false) }
                .Shown(PlayTemplate.Layer($"StayOn{bag}", () => LayerActs.Stay(bag), WrapMode.Loop))),
        .. FieldEngineConcept1_2.ALL_FIELDBASE.Select(target =>
            new ImproveConcenpt1_2TimelineData { TimelineType = TimelineConcept1_2Type.Runner, MetaRunner = new(target, IsRunning: true) }
                .Shown(PlayTemplate.Layer($"RunTo{target}", () => LayerActs.Run(target), WrapMode.Hold))),
    ];

    /// <summary>
    /// One entry per single step of a play. A ball's flight follows the situation's batted ball and
    /// falls back to an uncaught one to the entry's own fielder and area. Nobody throws to himself,
    /// so a thrower among the three receivers gets two passes and any other gets three.
    /// </summary>
    private static TimelineData[] FirstConceptSteps() =>
    [
        .. from area in Areas
           from fielder in Posts.Fielders
           select new BallFlyTimelineData { Meta = new() { BallLandField = area, TargetFielder = fielder } }
               .Shown(
                   $"BallFly{area}{fielder}",
                   situation => LayerActs.BallFly(situation.BattedBall ?? BattedBall.To(fielder, area, isCaught: false))),
        .. from thrower in Posts.Fielders
           from receiver in new[] { CharacterPosition.ShortStop, CharacterPosition.SecondBase, CharacterPosition.FirstBase }
           where thrower != receiver
           select new PassingTimelineData { Meta = new() { FromFielder = thrower, ToFielder = receiver } }
               .Shown($"Pass{thrower}To{receiver}", _ => LayerActs.Pass(thrower, receiver)),
        .. FieldEngineConcept1_2.ALL_FIELDBASE.Select(target => new RunnerTakeBaseTimelineData { Meta = new() { BasePosition = target } }
            .Shown($"SafeAt{target}", _ => LayerActs.Arrival(target, isSafe: true))),
        .. FieldEngineConcept1_2.ALL_FIELDBASE.Select(
            target => new BallPassToBaseAndRunnerOutTimelineData { Meta = new() { BasePosition = target } }
            .Shown($"OutAt{target}", _ => LayerActs.Arrival(target, isSafe: false))),
        new BallBeCatchedAndBatterOutTimlineData().Shown("CaughtOut", _ => LayerActs.CaughtOut()),
    ];

    private static TimelineData Shown(this TimelineData data, string name, Func<Situation, PlayScript> compose) =>
        data.Shown(PlayTemplate.Play(name, compose));

    /// <summary>
    /// Changes the given object and returns it, so that entries can be built inline. The name comes
    /// from the template, and each call adds a further variant.
    /// </summary>
    private static TimelineData Shown(this TimelineData data, SceneObject template)
    {
        data.Name = template.Name;
        data.TimelineVariant.Add(template);
        return data;
    }
}
