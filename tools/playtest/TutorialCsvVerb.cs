/*
 * Turns four tutorial tables of the shipped game data into CSV files in the folder given as the
 * sole argument. Run passes each table through the Cells or Rows overload for its record type,
 * which yields rows of named cells; the local Write quotes the values, has ToCsv lay them out and
 * saves the text. Tasks and steps make one row each, while actions and environments are spread by
 * Under over a row per entry. The data decides which columns a file gets, because Quote turns
 * unset values into empty text and ToCsv leaves out columns that hold nothing else.
 */
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Server.Tables;

namespace QuorVale.Playtest;

/// <summary>Writes the tutorial's tables as the CSV files that are packaged with the game. Only columns in use are written.</summary>
internal sealed class TutorialCsvVerb : IVerb
{
    public string Name => "tutorial-csv";

    public string Usage => "tutorial-csv DIR";

    public void Run(string[] arguments, Report report)
    {
        if (arguments is not [var folder])
        {
            report.Fail($"usage: {Usage}");
            return;
        }

        var tables = GameTables.Shipped;
        Write("TutorialTask", tables.TutorialTask.Tutorials.Select(Cells));
        Write("TutorialStep", tables.TutorialStep.Steps.Select(Cells));
        Write("TutorialAction", tables.TutorialAction.Actions.SelectMany(Rows));
        Write("TutorialEnvironment", tables.TutorialEnvironment.Envs.SelectMany(Rows));

        // Creates the folder when it is missing and overwrites a file of the same name. The rows
        // are lazy until they are collected here. ToDictionary throws on a repeated key, so column
        // names must be unique within a row, including a first row that joins a record's own cells
        // with those of an entry.
        void Write(string name, IEnumerable<(string Column, object Value)[]> rows)
        {
            var path = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.csv");
            File.WriteAllText(path, ToCsv([.. rows.Select(row => row.ToDictionary(cell => cell.Column, cell => Quote(cell.Value)))]));
            report.Line("written", path);
        }
    }

    private static string ToCsv(List<Dictionary<string, string>> rows)
    {
        // Columns stand in the order in which they first hold a value, row by row, so a column
        // that is blank in the first row can land behind ones listed after it in Cells.
        var columns = rows.SelectMany(row => row.Where(cell => cell.Value.Length > 0).Select(cell => cell.Key)).Distinct().ToList();
        var lines = rows.Select(row => columns.Select(column => row.GetValueOrDefault(column, ""))).Prepend(columns);
        // Rows that lack a column get an empty cell, which keeps the commas aligned. Rows (ID 1,
        // Name empty) and (ID 2, Name a) give the lines "ID,Name", "1," and "2,a".
        return string.Concat(lines.Select(cells => $"{string.Join(',', cells)}\n"));
    }

    /// <summary>
    /// Only a bool false and a float zero become empty; an integer 0 is written as 0 and so keeps
    /// its column in use. Text with a comma, quote or line feed is wrapped in quotes and its own
    /// quotes are doubled: a,"b" becomes "a,""b""".
    /// </summary>
    private static string Quote(object value) => value switch
    {
        false or 0f => "",
        string text when text.AsSpan().ContainsAny(",\"\n") => $"\"{text.Replace("\"", "\"\"")}\"",
        _ => $"{value}",
    };

    private static (string, object)[] Cells(TutorialTaskProto task) =>
    [
        ("ID", task.Id), ("Name", task.Name), ("Priority", task.Priority), ("LockFeature", task.LockFeature),
        ("UnlockRequire", task.UnlockFeature), ("PreTaskIDs", task.PreTaskIds), ("SequenceStepIDs", task.SequenceStepIds),
        ("RequiredStepID", task.RequireStepId), ("FinishRequire", task.FinishRequire),
        ("BreakSequenceStepIDs", task.BreakSequenceStepIds), ("MarkDoneFTUE", task.MarkDoneFtue),
    ];

    private static (string, object)[] Cells(TutorialStepProto step) =>
    [
        ("ID", step.Id), ("Name", step.Name), ("TrackingAnalytics", step.TrackAnalytics), ("TutorialEnvId", step.TutorialEnvId),
        ("TutorialActionId", step.TutorialActionId), ("RunOneTime", step.RunOneTime),
    ];

    /// <summary>
    /// An action 7 with sub-actions 1 and 2 gives a row with ID 7 and StepID 1, then one with
    /// StepID 2 and a blank ID. Later rows belong to the last ID above them, so their order must be
    /// kept. An action without sub-actions still gets a row.
    /// </summary>
    private static IEnumerable<(string, object)[]> Rows(TutorialActionProto action) =>
        Under([("ID", action.Id), ("Name", action.Name)], action.Subs.Select(sub => Cells(sub.Key, sub.Value)));

    private static (string, object)[] Cells(int number, TutorialSubActionProto sub) =>
    [
        ("StepID", number), ("Action", sub.Action), ("ActionValue", sub.ActionValue), ("Delay", sub.Delay), ("Force", sub.Force),
        ("Description", sub.Description), ("TrainerAvatar", sub.TrainerAvatar), ("TrainerPosition", sub.TrainerPosition),
        ("TrainerMessage", sub.TrainerMessage), ("TrainerSequenceAnim", sub.TrainerSequenceAnim),
        ("TrainerIgnoreBlockTap", sub.TrainerIgnoreBlockTap), ("GuidePointerEffect", sub.GuidePointEffect),
        ("GuidePointerEffectAnchor", sub.GuidePointEffectAnchor), ("GuidePointerEffectValue", sub.GuidePointEffectValue),
        ("RequireToNextStep", sub.RequireNextStep), ("RequireValue", sub.RequireValue), ("CustomScript", sub.CustomScript),
    ];

    private static IEnumerable<(string, object)[]> Rows(TutorialEnvironmentProto place) => Under(
        [
            ("ID", place.Id), ("Location", place.Location), ("DelayShow", place.DelayShow), ("ResetAfterDone", place.ResetAfterDone),
            ("CustomScript", place.CustomScript),
        ],
        place.Objects.Select(item => Cells(item.Key, item.Value)));

    private static (string, object)[] Cells(int number, TutorialEnvironmentObjProto item) =>
    [
        ("ObjectId", number), ("ObjectPath", item.ObjectPath), ("ForceEffect", item.ForceEffect), ("StartState", item.StartState),
        ("StartValue", item.StartValue), ("GuidePointerEffectAnchor", item.GuidePointEffectAnchor), ("ActiveState", item.ActiveState),
        ("ActiveValue", item.ActiveValue), ("SignBoard", item.SignBoard), ("GlobalElement", item.GlobalElement),
    ];

    /// <summary>A record's own cells share a row with its first entry.</summary>
    private static IEnumerable<(string, object)[]> Under((string, object)[] head, IEnumerable<(string, object)[]> entries) =>
        entries.DefaultIfEmpty([]).Select((cells, index) => index == 0 ? [.. head, .. cells] : cells);
}
