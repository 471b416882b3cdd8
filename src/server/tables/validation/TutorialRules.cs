/*
 * Checks the tables from the bottom up, because each layer refers to ids of the one before: steps
 * name environments and actions, and tasks name steps. CheckAll runs one table, applies the given
 * check to each row and returns the set of ids, which the next layer uses for its lookups. The
 * rules on actions and tasks refuse whatever would leave the tutorial waiting, such as an action
 * outside the known set or a task that waits for a later one.
 */
using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Server.Tables;

/// <summary>Checks that the tutorial's tables fit together and that nothing in them waits for ever.</summary>
internal sealed class TutorialRules(GameTables tables, TableFolder folder)
{
    private const int SignBoardParts = 3;

    private static readonly int[] TasksNamedByTheGame = [2, 3, 10, 12];

    /// <summary>
    /// An action outside this set is refused, so a new kind of action must be added here before a
    /// table can use it. Case does not matter.
    /// </summary>
    private static readonly HashSet<string> FinishingActions = new(StringComparer.OrdinalIgnoreCase)
    {
        "TapOrAutoSkip", "TapToButton", "Wait", "WaitForEvent", "WaitForTurn", "WaitForViewID", "SetupBoardGems", "UpdateBoardGems",
        "SetupAIScore", "HighLightGems", "SwapGems", "DelayTimer", "ForceLoadToLV", "TriggerLocation", "PlayTimeline", "TapToToggle",
        "HighlightUIObject", "SpHighlightObject", "AddMaskObjects", "BlockHighlightObjects", "HandSwap", "BlockObject", "AddAPPoint",
        "SelectInReverse", "TapToButtonSwap", "HideOutcomeBar",
    };

    /// <summary>
    /// The empty string is listed because a sub-action may leave its requirement blank.
    /// </summary>
    private static readonly HashSet<string> FinishingRequirements = new(StringComparer.OrdinalIgnoreCase)
    {
        "", "None", "ShowScreen", "UpdateData",
    };

    public void Check()
    {
        var environments = CheckAll(TableNames.TutorialEnvironments, tables.TutorialEnvironment.Envs, row => row.Id, CheckEnvironment);
        var actions = CheckAll(TableNames.TutorialActions, tables.TutorialAction.Actions, row => row.Id, CheckAction);
        var steps = CheckAll(TableNames.TutorialSteps, tables.TutorialStep.Steps, row => row.Id, (step, place) =>
        {
            place.Require(environments.Contains(step.TutorialEnvId), $"there is no environment {step.TutorialEnvId}");
            // An action id below 1 means that the step has no action, so only ids from 1 up are
            // looked up. The environment has no such exception.
            place.Require(step.TutorialActionId < 1 || actions.Contains(step.TutorialActionId),
                $"there is no action {step.TutorialActionId}");
        });
        var tasks = CheckAll(TableNames.TutorialTasks, tables.TutorialTask.Tutorials, row => row.Id,
            (task, place) => CheckTask(task, steps, place));
        // An empty task table is allowed, but once it has a row it must hold all four tasks.
        folder.PlaceOf(TableNames.TutorialTasks).Require(tasks.Count == 0 || tasks.IsSupersetOf(TasksNamedByTheGame),
            $"the game asks for the tasks {string.Join(", ", TasksNamedByTheGame)}");
    }

    private HashSet<int> CheckAll<T>(string table, IEnumerable<T> records, Func<T, int> idOf, Action<T, TablePlace> check)
    {
        var ids = new HashSet<int>();
        foreach (var record in records)
        {
            var id = idOf(record);
            var place = folder.PlaceOf(table, $"{id}");
            // The id is added in the same test, so the second row with an id is the one that
            // fails. Ids below 1 are never added, and step rows can use them to mean none.
            place.Require(id > 0 && ids.Add(id), "needs an id of its own, above 0");
            check(record, place);
        }

        return ids;
    }

    private void CheckTask(TutorialTaskProto task, HashSet<int> steps, TablePlace place)
    {
        place.Require(task is { UnlockFeature: "", FinishRequire: "" }, "nothing ever meets unlockFeature or finishRequire");
        var sequence = ParseIds(task.SequenceStepIds, place);
        // Break steps only have to exist; they need not be part of the sequence, as required steps
        // must be.
        place.Require(sequence.Count > 0 && steps.IsSupersetOf(sequence.Concat(ParseIds(task.BreakSequenceStepIds, place))),
            "needs steps, all of which exist");
        place.Require(ParseIds(task.RequireStepId, place).All(sequence.Contains), "a required step must be in the sequence");
        // Takes the rows above this task, relying on CheckAll having refused repeated ids so far.
        // Listed as 2, 3, 10, task 10 may wait for 2 and 3, but task 3 may wait neither for 10 nor
        // for itself. This rules out circles of waiting tasks.
        var earlier = tables.TutorialTask.Tutorials.TakeWhile(other => other.Id != task.Id).Select(other => other.Id);
        place.Require(ParseIds(task.PreTaskIds, place).All(earlier.Contains), "may wait only for tasks that are listed before it");
    }

    private static void CheckAction(TutorialActionProto action, TablePlace place)
    {
        place.Require(action.Subs.Count > 0, "needs a sub-action");
        foreach (var (number, sub) in action.Subs)
        {
            var within = place.Within($"sub-action {number}");
            within.Require(FinishingActions.Contains(sub.Action), $"the action \"{sub.Action}\" never finishes");
            within.Require(FinishingRequirements.Contains(sub.RequireNextStep), $"the requirement \"{sub.RequireNextStep}\" is never met");
            // Only "Wait" reads its value as a number here; other actions pass whatever their
            // value is.
            within.Require(!sub.Action.Equals("Wait", StringComparison.OrdinalIgnoreCase) || float.TryParse(sub.ActionValue, out _),
                "a Wait without a number never finishes");
        }
    }

    private static void CheckEnvironment(TutorialEnvironmentProto environment, TablePlace place)
    {
        place.Require(environment.Location.Length > 0, "needs a location");
        foreach (var (number, item) in environment.Objects)
        {
            // Split keeps empty parts, so "a:b:c" and "a::c" both count as 3, while "a:b" fails.
            // An object without a sign board passes.
            place.Within($"object {number}").Require(item.SignBoard.Length == 0 || item.SignBoard.Split(':').Length == SignBoardParts,
                $"a sign board has {SignBoardParts} parts");
        }
    }

    /// <summary>
    /// An empty string means no ids, so optional lists pass the checks above. One bad entry breaks
    /// the whole list: "2,3" gives 2 and 3, while "2,,3" throws. The list is built at once, so the
    /// error surfaces here and not in a caller's query.
    /// </summary>
    private static List<int> ParseIds(string list, TablePlace place) => list.Length == 0
        ? []
        : [.. list.Split(',').Select(text => int.TryParse(text, out var id) ? id : throw place.Broken($"\"{list}\" is not a list of ids"))];
}
