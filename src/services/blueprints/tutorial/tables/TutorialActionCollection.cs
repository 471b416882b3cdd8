/*
 * Supplies the tutorial's action records, keyed by their id, and converts CSV rows into the same
 * proto type that the blueprint table holds. One CSV row is a whole action whose columns are
 * parallel lists: the entries at one index together describe one sub-action.
 */
using QuorVale.Common.Csv;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The sequences of sub-actions that tutorial steps run, by id.</summary>
[BlueprintLoader(BlueprintKeys.TutorialAction)]
public sealed class TutorialActionCollection()
    : TutorialCollection<TutorialActionBlueprint, TutorialActionProto, DataCSV.TutorialActionCSV>("DummyData/TutorialAction")
{
    public IReadOnlyDictionary<int, TutorialActionProto> Actions => Records;

    protected override IEnumerable<TutorialActionProto> TableRecords => Data.Actions;

    protected override int IdOf(TutorialActionProto record) => record.Id;

    protected override TutorialActionProto FromRow(DataCSV.TutorialActionCSV row)
    {
        var action = new TutorialActionProto { Id = row.ID, Name = Text(row.Name) };
        foreach (var (line, stepId) in row.StepID.Index().OrderBy(entry => entry.Item))
        {
            action.Subs[stepId] = SubActionAt(row, line);
        }

        return action;
    }

    /// <summary>
    /// The line is the position before sorting, because the other columns are still in that order;
    /// a sorted position would pair a step with another step's texts.
    /// </summary>
    private static TutorialSubActionProto SubActionAt(DataCSV.TutorialActionCSV row, int line) => new()
    {
        StepId = row.StepID[line],
        Description = Text(row.Description, line),
        TrainerAvatar = Text(row.TrainerAvatar, line),
        TrainerPosition = Text(row.TrainerPosition, line),
        TrainerMessage = Text(row.TrainerMessage, line),
        TrainerSequenceAnim = Text(row.TrainerSequenceAnim, line),
        TrainerIgnoreBlockTap = Value(row.TrainerIgnoreBlockTap, line),
        Delay = Value(row.Delay, line),
        Force = Value(row.Force, line),
        Action = Text(row.Action, line),
        ActionValue = Text(row.ActionValue, line),
        GuidePointEffect = Text(row.GuidePointerEffect, line),
        GuidePointEffectAnchor = Text(row.GuidePointerEffectAnchor, line),
        RequireNextStep = Text(row.RequireToNextStep, line),
        RequireValue = Text(row.RequireValue, line),
        CustomScript = Text(row.CustomScript, line),
        GuidePointEffectValue = Text(row.GuidePointerEffectValue, line),
    };
}
