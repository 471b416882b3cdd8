/*
 * Plays the game on tables that carry extra tutorial records and checks what the player would see,
 * what is locked and what is saved. The records are chained by id: a task names its step, and the
 * step names an environment and an action whose numbered sub-steps run in order. Each test starts
 * its own playthrough from the same finished-tutorial profile and waits for a trainer line before
 * it acts, since that line shows that the added task is running. Two table sets are loaded lazily,
 * and the spotlight test builds its own.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Screens.Team;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;

namespace QuorVale.Journeys;

/// <summary>Tutorial tables written for the test, played through the real game.</summary>
public sealed class EditedTutorialJourneys
{
    /// <summary>
    /// The JSON below spells this path out again, so the two must change together.
    /// </summary>
    private const string Recruit = "HomeUI/Recruit";

    /// <summary>
    /// Home: a line, a lasting hand on Play, a tap on a button that does not exist, and a jump to a made-up location, where a second
    /// task that locks the shop has its line. Recruit is marked for good, with a sign, and the second step hides it in vain.
    /// </summary>
    private static readonly Lazy<Server.Tables.GameTables> Tables = new(() => EditedTables.WithTutorial(
        tasks: """
            { "id": 40, "name": "home", "priority": 1, "sequenceStepIds": "4001" },
            { "id": 41, "name": "elsewhere", "priority": 2, "sequenceStepIds": "4101", "lockFeature": "shop,summon:ftue" },
            """,
        steps: """
            { "id": 4001, "name": "home", "tutorialEnvId": 40, "tutorialActionId": 4001 },
            { "id": 4101, "name": "elsewhere", "tutorialEnvId": 41, "tutorialActionId": 4101 },
            """,
        environments: """
            { "id": 40, "location": "Home:HomeUI", "objects": {
              "1": { "objectId": 1, "objectPath": "HomeUI/Recruit", "startState": "Highlight", "startValue": "RingGlowM",
                "globalElement": true, "signBoard": "Top:New faces:0" } } },
            { "id": 41, "location": "Test:Elsewhere", "objects": {
              "1": { "objectId": 1, "objectPath": "HomeUI/Recruit", "startState": "Hide", "globalElement": true } } },
            """,
        actions: """
            { "id": 4001, "name": "At home", "subs": {
              "1": { "stepId": 1, "action": "TapOrAutoSkip", "trainerMessage": "A line that the test wrote." },
              "2": { "stepId": 2, "action": "HighlightUIObject", "actionValue": "HomeUI/Play,-1", "guidePointEffect": "HandEffect" },
              "3": { "stepId": 3, "action": "TapToButton", "actionValue": "HomeUI/Nowhere" },
              "4": { "stepId": 4, "action": "TriggerLocation", "actionValue": "Test:Elsewhere" } } },
            { "id": 4101, "name": "Elsewhere", "subs": {
              "1": { "stepId": 1, "action": "TapOrAutoSkip", "trainerMessage": "A line from elsewhere." } } },
            """));

    /// <summary>
    /// Follows action 4001 through its four sub-steps. The single tap on btnSkip ends the first;
    /// the hand, the missing button and the jump then need no further input before task 41 shows
    /// its line.
    /// </summary>
    [Fact]
    public void Edited_tables_change_the_tutorial_and_a_wrong_path_is_passed_over_and_never_found()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, tables: Tables.Value);
        // Built from the same tables as the game, so the added path HomeUI/Nowhere is among those
        // it can report.
        var paths = new TablePaths(Tables.Value);
        game.StepUntil(() => game.TrainerLine == "A line that the test wrote.");

        // Home comes in after the loading screen has gone, so its marks show as it does.
        game.StepUntil(() => game.Shows($"{Recruit}/TutorialEffect/Markers/RingGlowM") && game.Shows("SignBoard/Text"), 3);

        game.Tap("btnSkip");
        game.StepUntil(() => game.TrainerLine == "A line from elsewhere.");

        // Checked after the jump: the hand has outlasted its own sub-step, and Recruit is still
        // visible although environment 41 starts it as Hide.
        Assert.True(game.Shows("HomeUI/Play/TutorialEffect/Markers/HandEffect") && game.Shows(Recruit));
        paths.LookAround();
        Assert.Contains("HomeUI/Nowhere", paths.Unseen);
        // Guards against a search that finds nothing at all, which would pass the check before it.
        // Paths outside HomeUI/ may stay unseen.
        Assert.DoesNotContain(paths.Unseen, path => path.StartsWith("HomeUI/", StringComparison.Ordinal) && path != "HomeUI/Nowhere");
        Assert.True(game.Service<UserProperties>().Contains(SaveKeys.FTUE_SECTION, SaveKeys.GLOBAL_ENABLE_ELEMENT, Recruit));
    }

    /// <summary>
    /// The lockFeature value "shop,summon:ftue" holds two entries, a whole feature and one part of
    /// a feature. Clan is in neither and serves as the control.
    /// </summary>
    [Fact]
    public void A_task_locks_its_features_until_it_is_complete()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, tables: Tables.Value);
        game.StepUntil(() => game.TrainerLine.Length > 0);
        var rules = ServiceLocator.Get<TutorialRuleManager>();

        // Only the home line has been reached here, so the locks of task 41 hold before that task
        // has its turn.
        Assert.False(rules.CheckFeatureUnlocked(FeatureType.shop));
        Assert.Equal("!!CONDITION_UNLOCK_SUMMON_FTUE", rules.GetFeatureUnlockDetail(FeatureType.summon, "ftue"));
        Assert.True(rules.CheckFeatureUnlocked(FeatureType.clan));

        game.Tap("btnSkip");
        // Waiting for the new line makes the second tap end task 41's line and not land on the
        // home line again.
        game.StepUntil(() => game.TrainerLine == "A line from elsewhere.");
        game.Tap("btnSkip");
        game.StepUntil(() => TutorialManager.CheckCompletedTask(41));

        Assert.True(rules.CheckFeatureUnlocked(FeatureType.shop) && rules.CheckFeatureUnlocked(FeatureType.summon, "ftue"));
    }

    [Fact]
    public void Finishing_the_whole_tutorial_at_once_lasts_across_a_restart()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, tables: Tables.Value);
        game.StepUntil(() => game.TrainerLine.Length > 0);

        // Called while the home line is still up, so the tap that follows clears a line already on
        // screen.
        TutorialManager.Instance.FinishAllTutorial();
        game.Tap("btnSkip");
        game.Restart();
        // Gives the restarted game time to bring up a line; without it the empty check could pass
        // too early.
        game.Advance(3);

        Assert.Empty(game.TrainerLine);
        // Task 41 had not shown its line, so its completion comes from finishing everything at
        // once and not from play.
        Assert.True(TutorialManager.CheckCompletedTask(40) && TutorialManager.CheckCompletedTask(41));
        Assert.False(TutorialManager.IsTutorialProcess || TutorialManager.IsFTUE);
        Assert.True(ServiceLocator.Get<TutorialRuleManager>().CheckFeatureUnlocked(FeatureType.shop));
    }

    [Fact]
    public void A_spotlight_at_home_dims_the_ballpark_and_the_bars_in_front_of_the_scene_but_not_its_control()
    {
        var tables = EditedTables.WithTutorial(
            tasks: """{ "id": 42, "name": "spotlight", "priority": 1, "sequenceStepIds": "4201" },""",
            steps: """{ "id": 4201, "name": "spotlight", "tutorialEnvId": 42, "tutorialActionId": 4201 },""",
            environments: """
                { "id": 42, "location": "Home:HomeUI", "objects": {
                  "1": { "objectId": 1, "objectPath": "HomeUI/Play", "startState": "Highlight", "startValue": "RingGlowM", "forceEffect": true } } },
                """,
            actions: """
                { "id": 4201, "name": "Spotlight", "subs": { "1": { "stepId": 1, "action": "TapOrAutoSkip", "trainerMessage": "Look here." } } },
                """);
        using var game = Playthrough.Start(Profile.AfterTutorial, tables: tables);
        game.StepUntil(() => game.TrainerLine == "Look here.");
        var drawn = new UiDrawList();
        drawn.Build(density: 1);

        // Shade quads are recognised by this exact packed colour. If the game's shade changes its
        // opacity, none match and the NotEmpty check fails.
        var dim = new Color(0, 0, 0, 0.4f).Pack();
        // Quads from this index on are drawn in front of the 3D scene. It counts quads, as the
        // indices gathered below do.
        var firstFront = drawn.FrontBatches[0].FirstQuad;
        // Four vertices make a quad, and its first and third are opposite corners: quad 3 starts
        // at vertex 12 and spans the positions of vertices 12 and 14.
        List<(int Index, Rect Area)> shade = [.. Enumerable.Range(0, drawn.Vertices.Length / 4)
            .Where(quad => drawn.Vertices[quad * 4].Color == dim)
            .Select(quad => (quad, Rect.Between(drawn.Vertices[quad * 4].Position, drawn.Vertices[(quad * 4) + 2].Position)))];
        Assert.False(drawn.HidesScene);
        Assert.NotEmpty(shade);
        Assert.All(shade, quad => Assert.True(quad.Index >= firstFront, "The shade is drawn behind the 3D scene."));

        // The ballpark, both bars and the other buttons lie under the shade; only the soft hole's own square covers Play.
        Vector2[] dimmed = [Screen.Bounds.Center, new(10, 10), new(Screen.Width - 10, Screen.Height - 10), Finger.CenterOf(game.WaitFor(Recruit))];
        Assert.All(dimmed, point => Assert.Contains(shade, quad => quad.Area.Contains(point)));
        // Exactly one is required: none would mean that no hole was drawn over Play, and two that
        // the surrounding shade covers it as well.
        Assert.Single(shade, quad => quad.Area.Contains(Finger.CenterOf(game.WaitFor("HomeUI/Play"))));
    }
    /// <summary>At home: a lesson on the reserve pitcher's card and then on his swap button, with no reserves page open yet.</summary>
    private static readonly Lazy<Server.Tables.GameTables> ReserveLessons = new(() => EditedTables.WithTutorial(
        tasks: """{ "id": 50, "name": "reserve", "priority": 1, "sequenceStepIds": "5001" },""",
        steps: """{ "id": 5001, "name": "reserve", "tutorialEnvId": 2, "tutorialActionId": 5001 },""",
        actions: """
            { "id": 5001, "name": "The reserve pitcher", "subs": {
              "1": { "stepId": 1, "action": "SelectInReverse", "force": true, "guidePointEffect": "HandEffect", "trainerMessage": "Find him.",
                "trainerIgnoreBlockTap": true },
              "2": { "stepId": 2, "action": "TapToButtonSwap", "force": true, "guidePointEffect": "HandEffect",
                "trainerMessage": "Swap him in.", "trainerIgnoreBlockTap": true } } },
            """));

    /// <summary>
    /// The lesson starts at home, where no reserves page exists for it to find a card on. Opening
    /// the page afterwards must neither bring the hand to the card nor let a tap on it finish the
    /// sub-step. No environment is added, as step 5001 uses one that the shipped tables have, id 2.
    /// </summary>
    [Fact]
    public void A_lesson_on_a_reserve_card_looks_for_the_card_once_at_its_start_and_without_one_waits_for_good()
    {
        // First stops at the first key for which TryAdd returns true, so one pitcher not yet on
        // the roster is added: if the first two are owned, the third goes in. It throws when none
        // can be added.
        using var game = Playthrough.Start(Profile.AfterTutorial, tables: ReserveLessons.Value, prepare: account => _ =
            Server.Tables.GameTables.Shipped.Baseballer.Baseballer.Where(baseballer => baseballer.Value.Position == Position.Pitcher)
                .Select(baseballer => baseballer.Key).First(account.Roster.TryAdd));
        // Must come before the page is opened, so that the search for the card has already
        // happened.
        game.StepUntil(() => game.TrainerLine == "Find him.");

        game.OpenTeam();
        game.Tap("Buttons/Reserves");
        TeamUIBaseballerItem? card = null;
        // The condition also stores the card it found, which the checks below use once the wait is
        // over.
        game.StepUntil(() => (card = FirstReservePitcher()) is { Button.SceneObject.ActiveInHierarchy: true });
        // Leaves time for a late hand to appear, so that its absence means something.
        game.Advance(5);
        Assert.NotNull(card);
        Assert.False(IsPointedAt(card.Button));

        game.Tap(card.Button);
        game.Advance(2);
        // Had the tap counted, the second sub-step's "Swap him in." would be showing.
        Assert.Equal("Find him.", game.TrainerLine);
    }

    /// <summary>
    /// An effect that exists under the control but is inactive, itself or through a parent, does
    /// not count as pointing.
    /// </summary>
    private static bool IsPointedAt(SceneNode control) =>
        control.SceneObject.GetInChildren<TutorialObjectEffect>() is { SceneObject.ActiveInHierarchy: true };

    /// <summary>
    /// Gives null while the page is not registered or has no matching card, so it can be polled as
    /// the page opens. ActiveSelf covers only the card's own switch; the caller checks its button
    /// through the whole hierarchy.
    /// </summary>
    private static TeamUIBaseballerItem? FirstReservePitcher() => CoreDependencyContext.TryGet<TeamReservesUIModal>(out var page)
        ? page.BaseballerUIDisplayerList.Find(card => card.SceneObject.ActiveSelf && card.Position == Position.Pitcher)
        : null;
}
