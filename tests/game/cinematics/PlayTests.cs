/*
 * Plays whole turns in a rehearsed field without a screen and compares what the figures, ball and
 * timelines show with what the engine decided. A turn is a wind-up awaited to its end, then a bat
 * call whose task completes when the turn is over; game time moves only when a test steps or
 * advances the field. Further tests cover pausing, giving up, the binding of runner tracks, the
 * parking of runners and the handover of the ball. Figures are looked up through the active proxy
 * list, which some tests change on purpose.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Tests;

public sealed class PlayTests
{
    /// <summary>
    /// The contact swing stands twice, so it is drawn in two of five turns on average.
    /// </summary>
    private static readonly string[] Styles = [StyleIds.ContactSwing, StyleIds.ContactSwing, StyleIds.HardSwing, StyleIds.Bunt, StyleIds.NoSwing];
    private static readonly string[] Pitches = [StyleIds.FastBall, StyleIds.CurveBall, StyleIds.Sinker, StyleIds.PitchOut];
    private static readonly float[] Ratios = [0.1f, 0.5f, 0.9f, 1.2f, 1.2f, 1.5f, 1.7f, 2.5f, 3.5f];

    [Fact]
    public void Every_play_of_many_matches_shows_what_the_simulation_decided()
    {
        // Twelve seeded matches are each played until the engine declares the game over.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var field = new FieldRehearsal(new HostOptions { Seed = seed, FrameSeconds = 0.05f });
            var calls = new List<bool>();
            // Records the umpire's calls in the order shown: true for safe, false for out.
            FieldAssets.RunnerStatus.OnValueChangedHandler += () => calls.Add(FieldAssets.RunnerStatus.Value);
            while (!field.Engine.IsGameOver)
            {
                // PlayAndCheck counts the calls of a single turn, so those of the turn before must
                // go.
                calls.Clear();
                PlayAndCheck(field, calls);
            }
        }
    }

    [Fact]
    public void A_paused_play_stands_still_while_the_turn_waits_out_its_length_in_game_time()
    {
        using var field = new FieldRehearsal();
        field.Await(field.WindUp());
        var batter = FigureOf(field.Engine.CurrentBatterId);
        var play = field.Bat(StyleIds.HardSwing, ratio: 2.5f);
        field.Advance(2);
        // The play's main timeline is recognised as the one whose binder has runners; Single also
        // demands that there is just one.
        var main = Scenes.FindAll<TimelineReferenceBinder>().Single(binder => binder.RunnersWithIdOnField.Count > 0).TargetDirector;

        FieldRehearsal.Publish(new InGameShareData.GamePlayStatus(IsPause: true));
        var (place, time) = (batter.Place, main.Time);
        // Advances by all that remains of the timeline and half a second more, so the turn's own
        // wait runs out although the director stands still.
        field.Advance((float)(main.Duration - time) + 0.5f);
        Assert.Equal((place, time, true), (batter.Place, main.Time, play.IsCompleted));

        FieldRehearsal.Publish(new InGameShareData.GamePlayStatus(IsPause: false));
        field.Step();
        // One step after the pause the batter must have moved, but by no more than 0.3: he carries
        // on from where he stood and doesn't jump to where the elapsed time would have put him.
        Assert.InRange(Vector3.Distance(place, batter.Place), 0.01f, 0.3f);
    }

    [Fact]
    public void Cinematics_begun_at_different_moments_are_all_held_at_the_first_ones_time_while_paused()
    {
        using var field = new FieldRehearsal();
        var runner = Scenes.FindAll<TimelineRunner>().Single();
        var (first, second) = (FieldAssets.Timelines.GetIntroData()!, FieldAssets.Timelines.GetBatterEntrance()!);
        var plays = new[] { runner.RunTimelineData(first) };
        // The head start of one second gives the two cinematics different times, without which the
        // test could not tell whose time is kept.
        field.Advance(1);
        plays = [.. plays, runner.RunTimelineData(second)];
        field.Advance(0.3f);

        FieldRehearsal.Publish(new InGameShareData.GamePlayStatus(IsPause: true));
        var held = TimeOf(runner, first);
        field.Advance(3);

        // More than one second can only be the time of the first, since the second has run for
        // just 0.3 s.
        Assert.True(held > 1, $"{held}");
        Assert.Equal((held, held), (TimeOf(runner, first), TimeOf(runner, second)));
        Assert.DoesNotContain(plays, play => play.IsCompleted);
        FieldRehearsal.Publish(new InGameShareData.GamePlayStatus(IsPause: false));
        field.Step();
        Assert.Equal(TimeOf(runner, first), TimeOf(runner, second));
        runner.ClearRunningAllTimelines();
    }

    [Fact]
    public void A_turn_given_up_before_its_cinematics_starts_the_first_of_them_and_ends_there()
    {
        using var field = new FieldRehearsal();
        field.Await(field.WindUp());
        using var giveUp = new CancellationTokenSource();
        // Cancelled before the bat call, so the turn meets a spent token from its beginning.
        giveUp.Cancel();

        var turn = field.Bat(StyleIds.NoSwing, ratio: 1, token: giveUp.Token);

        // No frame is stepped in between: the task must already be cancelled when Bat returns,
        // while a batting timeline is nevertheless found in use.
        Assert.True(turn.IsCanceled);
        Assert.Contains(
            field.Runner.TimelineStorage.Data.OfType<BattingTimelineData>(),
            take => field.Runner.TimelineRunnerRef.GetTimelineBinderThatUsingTimelineData(take) is not null);
    }

    [Fact]
    public void A_batted_ball_once_in_the_air_is_shown_to_its_end_even_when_the_match_is_given_up()
    {
        using var field = new FieldRehearsal();
        using var giveUp = new CancellationTokenSource();
        Task play;
        // Repeats turns until one shows a batted ball. That turn is left running, because the
        // first half of the condition then ends the loop before Finished can await it; any other
        // turn is played out, and the loop also stops at the end of the game.
        do
        {
            field.Await(field.WindUp());
            play = field.Bat(StyleIds.ContactSwing, ratio: 1.7f, token: giveUp.Token);
        }
        while (!IsShownAsAPlay(field.Engine) && Finished(field, play));

        var swingShown = false;
        using var listening = DataBindingRegistry.Instance.Bind<InGameShareData.BattingPitchingResult>(_ => swingShown = true);
        // Binding may call the handler at once with an earlier result, so the flag is cleared
        // again and only a later one counts.
        swingShown = false;
        field.StepUntil(() => swingShown);
        var main = Scenes.FindAll<TimelineReferenceBinder>().Single(binder => binder.RunnersWithIdOnField.Count > 0).TargetDirector;
        field.Advance(0.5f);

        giveUp.Cancel();
        field.Advance(1);
        // The token is cancelled 0.5 s after the swing result, and a second later the turn must
        // still be going.
        Assert.False(play.IsCompleted);

        field.StepUntil(() => play.IsCompleted);
        Assert.True(main.Time >= main.Duration - 0.05, $"The play was cut at {main.Time:0.00} of {main.Duration:0.00} s.");
    }

    [Fact]
    public void A_runner_track_drives_the_first_figure_on_the_field_whose_id_holds_the_runners_id()
    {
        using var field = new FieldRehearsal();
        // This is the active list itself, so moving a figure in it changes what lookups by id find
        // first.
        var figures = CharacterOnFieldProxyList.Active.Data;
        while (true)
        {
            field.Await(field.WindUp());
            // Once the twin has the batter's id, the id alone no longer singles out one figure;
            // the batter is therefore fetched first.
            var batter = figures.Single(figure => figure.Team == CharacterOnFieldProxyList.TEAM_BATTER_ID
                && figure.CharacterId == field.Engine.CurrentBatterId);
            var twin = figures.First(figure => figure.Team == CharacterOnFieldProxyList.TEAM_PITCHER_ID);
            var ownId = twin.CharacterId;
            twin.CharacterId = batter.CharacterId;
            // Puts the twin ahead of the batter, so that a search from the front meets him first.
            figures.Remove(twin);
            figures.Insert(0, twin);

            var play = field.Bat(StyleIds.ContactSwing, ratio: 1.7f);
            var isAPlay = IsShownAsAPlay(field.Engine);
            if (isAPlay)
            {
                var swingShown = false;
                using var listening = DataBindingRegistry.Instance.Bind<InGameShareData.BattingPitchingResult>(_ => swingShown = true);
                swingShown = false;
                field.StepUntil(() => swingShown);
                field.Step(2);
                // A track belongs to the runner if its name up to the first underscore equals the
                // value that the binder keeps under his id. The objects bound to those tracks are
                // collected.
                var drivers = Scenes.FindAll<TimelineReferenceBinder>()
                    .Where(binder => binder.RunnersWithIdOnField.ContainsKey(batter.CharacterId))
                    .SelectMany(binder => binder.TargetDirector.Timeline!.OutputTracks
                        .Where(track => track.Name.Split('_')[0] == binder.RunnersWithIdOnField[batter.CharacterId].ToString())
                        .Select(binder.TargetDirector.GetBinding))
                    .ToList();
                // Assert.All passes on an empty list, so the presence of a driver is checked
                // separately.
                Assert.NotEmpty(drivers);
                Assert.All(drivers, driver => Assert.Same(twin.MainAnimator, driver));
            }

            field.Await(play);
            // The twin gets his own id back before the next wind-up, since a further round picks a
            // twin and a batter by team and id anew.
            twin.CharacterId = ownId;
            if (isAPlay || field.Engine.IsGameOver)
            {
                Assert.True(isAPlay, "No batted ball was shown.");
                return;
            }
        }
    }

    [Fact]
    public void A_runner_put_on_his_base_without_an_idle_timeline_is_not_among_those_taken_back()
    {
        using var field = new FieldRehearsal();
        // The bare objects have no director, so the handler has no idle timeline to run on any
        // base.
        var handler = new RunnerTimelineHandler
        {
            IdleTimelineData = new() { [FieldBase.Base1] = new("Bare"), [FieldBase.Base2] = new("Bare"), [FieldBase.Base3] = new("Bare") },
        };
        Scenes.Active.Add(new SceneObject("Runners").With(handler));
        // Plays on until the simulation leaves somebody on a base, and fails clearly if the game
        // ends first.
        while (!field.Engine.PreviousFieldStateInfo.RunnerOnField.Any(runner => runner.Value.IsOnBase()))
        {
            Assert.False(field.Engine.IsGameOver, "Nobody reached a base.");
            field.Await(field.WindUp());
            field.Await(field.Bat(StyleIds.ContactSwing, ratio: 1.7f));
        }

        var (id, bag) = field.Engine.PreviousFieldStateInfo.RunnerOnField.First(runner => runner.Value.IsOnBase());
        var runner = CharacterOnFieldProxyList.Active.Data.First(proxy => proxy.CharacterId == id);
        handler.CheckSpawnIdleTimelinesForExistRunner();
        handler.ReleaseRunnerTimeline();

        // He keeps the label of his base and his place; a runner who is taken back would be at
        // home and far away, as the next test shows.
        Assert.Equal((bag.Label(), Vector3.Zero), (runner.CharacterPosition, runner.Transform.Position));
    }

    [Fact]
    public void A_runner_taken_back_by_the_runner_handler_is_parked_as_home_batter_and_keeps_his_off_screen_updating()
    {
        using var field = new FieldRehearsal();
        // One idle object with a director serves all three bases, so it doesn't matter which base
        // is reached first.
        var idle = new SceneObject("Idle").With(new TimelineDirector { Timeline = [Track.Animate("Runner").Scale((0, 1), (1, 1))] });
        var handler = new RunnerTimelineHandler
        {
            IdleTimelineData = new() { [FieldBase.Base1] = idle, [FieldBase.Base2] = idle, [FieldBase.Base3] = idle },
        };
        Scenes.Active.Add(new SceneObject("Runners").With(handler));
        while (!field.Engine.PreviousFieldStateInfo.RunnerOnField.Any(runner => runner.Value.IsOnBase()))
        {
            Assert.False(field.Engine.IsGameOver, "Nobody reached a base.");
            field.Await(field.WindUp());
            field.Await(field.Bat(StyleIds.ContactSwing, ratio: 1.7f));
        }

        var id = field.Engine.PreviousFieldStateInfo.RunnerOnField.First(runner => runner.Value.IsOnBase()).Key;
        var runner = CharacterOnFieldProxyList.Active.Data.First(proxy => proxy.CharacterId == id);
        var models = runner.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true);
        // Set before the handler runs, so that the last assertion shows whether taking him back
        // leaves the setting alone.
        runner.SetActiveModelOffScreen(true);
        handler.CheckSpawnIdleTimelinesForExistRunner();
        handler.ReleaseRunnerTimeline();

        Assert.Equal(
            (CharacterPosition.HomeBase, ProxyStaging.FAR_POSTION_FOR_BASEBALLER), (runner.CharacterPosition, runner.Transform.Position));
        Assert.NotEmpty(models);
        Assert.All(models, model => Assert.True(model.UpdateWhenOffscreen));
    }

    [Fact]
    public void The_swing_takes_the_ball_over_from_where_each_reveal_left_it_hanging()
    {
        using var field = new FieldRehearsal();
        var depths = new List<float>();
        for (var reveal = 1; reveal <= 3; reveal++)
        {
            // The reveal is chosen before the wind-up, which brings the ball to the point where it
            // hangs.
            MatchVariables.PRIShareData.Value = reveal;
            field.Await(field.WindUp(StyleIds.CurveBall));
            var hanging = BallPlace();
            var take = field.Bat(StyleIds.NoSwing, ratio: 1, isWild: true);
            // A single frame is enough to show a jump: the ball may be at most 0.1 from where it
            // hung.
            field.Step();

            Assert.True(Vector3.Distance(hanging, BallPlace()) < 0.1f, $"The ball jumped at reveal {reveal}.");
            depths.Add(hanging.Z);
            field.Await(take);
        }

        // Each reveal must leave the ball more than 1 further down in Z than the one before;
        // otherwise three equal positions would pass the check for jumps.
        Assert.True(depths[0] > depths[1] + 1 && depths[1] > depths[2] + 1, "The reveals look alike.");
    }

    /// <summary>
    /// A home run, a foul or a strike doesn't count, nor does a request without a result.
    /// </summary>
    private static bool IsShownAsAPlay(FieldEngineConcept1_2 engine) => engine.TimelineRequestList
        .OfType<TimelineRequest.Concept1_2MainLayer>().Any(play => play.SimulateResult is { IsHomeRun: false, IsBatterGotFoulOrStrike: false });

    /// <summary>
    /// Plays the turn out and tells whether another can follow; the retry loop relies on this side
    /// effect.
    /// </summary>
    private static bool Finished(FieldRehearsal field, Task play)
    {
        field.Await(play);
        return !field.Engine.IsGameOver;
    }

    private static void PlayAndCheck(FieldRehearsal field, List<bool> calls)
    {
        field.Await(field.WindUp(Pitches[GameRandom.Range(0, Pitches.Length)]));
        // The team is remembered because the turn may end its time at bat, and the check of the
        // bases at the end depends on that.
        var (engine, team) = (field.Engine, field.Engine.Data.CurrentBattingTeam);
        AssertOnTheirBases(team);
        Assert.True(Vector3.Distance(FigureOf(engine.CurrentBatterId).Place, Park.BattersBox) < 0.1f, "The wrong batter is in the box.");

        var play = field.Bat(
            Styles[GameRandom.Range(0, Styles.Length)], Ratios[GameRandom.Range(0, Ratios.Length)], GameRandom.Value < 0.7f);
        var requests = engine.TimelineRequestList.Where(request => request is not TimelineRequest.BatterWalkTo1B);
        // Each request but a walk to first must find a timeline.
        Assert.All(requests, request => Assert.NotNull(FieldAssets.Timelines.GetTimelineData(request, getRandomChoice: true)));
        var result = engine.SimulateResult1_2;
        // The throws are awaited in the order of the simulation. With throws to second and then
        // first, a ball passing first early counts for nothing, as only the head of the queue is
        // compared.
        var throwsToSee = new Queue<FieldBase>(result.PassingList.Select(pass => pass.TargetBase));
        field.StepUntil(() =>
        {
            // One throw at most is ticked off per frame, when the ball comes within 2.5 of its
            // base.
            if (throwsToSee.TryPeek(out var target) && Vector3.Distance(BallPlace(), Posts.Of(target)) < 2.5f)
            {
                throwsToSee.Dequeue();
            }

            return play.IsCompleted;
        });
        field.Await(play);

        Assert.Empty(throwsToSee);
        // A fly out is called without a throw, so it adds one call that has no entry in the
        // passing list.
        var wasCaught = result.BatterIdGotFlyOut is not null && !result.IsBatterGotFoulOrStrike;
        // A catch followed by one throw that tags a runner out must give two calls of out.
        Assert.Equal(
            result.PassingList.Count(pass => pass.TagOutRunnerID is not null) + (wasCaught ? 1 : 0), calls.Count(isSafe => !isSafe));
        // The catch is called first and is skipped; the calls after it must match the throws one
        // by one, safe where nobody was tagged.
        Assert.Equal(
            result.PassingList.Select(pass => pass.TagOutRunnerID is null), calls.Skip(wasCaught ? 1 : 0).Take(result.PassingList.Count));
        // After a change of sides or the end of the game the old team's runners are no longer
        // expected on their bases.
        if (engine.Data.CurrentBattingTeam == team && !engine.IsGameOver)
        {
            AssertOnTheirBases(team);
        }
    }

    /// <summary>
    /// Runners whose value is not a base are left out, and a team with nobody on base passes.
    /// </summary>
    private static void AssertOnTheirBases(IBattingTeam team) => Assert.All(
        team.RunnerOnField.Where(runner => runner.Value.IsOnBase()),
        runner => Assert.True(
            Vector3.Distance(FigureOf(runner.Key).Place, Posts.Of(runner.Value)) < 0.1f, $"{runner.Key} is not on {runner.Value}."));

    /// <summary>
    /// Single throws if the id is missing or shared by two figures, so this can't be used while the
    /// twin holds the batter's id.
    /// </summary>
    private static Figure FigureOf(string id) =>
        CharacterOnFieldProxyList.Active.Data.Single(proxy => proxy.CharacterId == id).Require<Figure>();

    /// <summary>
    /// Without a ball the place is so far off that no base is within reach and no throw is ticked
    /// off.
    /// </summary>
    private static Vector3 BallPlace() => Scenes.FindFirst<FlyingBall>()?.Transform.Position ?? new Vector3(float.MaxValue);

    /// <summary>
    /// Works only while the data is being run; without a binder it throws.
    /// </summary>
    private static double TimeOf(TimelineRunner runner, TimelineData data) =>
        runner.GetTimelineBinderThatUsingTimelineData(data)!.TargetDirector.Time;
}
