/*
 * Supplies the base class with the tutorial's tasks, from the loaded table's Tutorials or from CSV
 * rows, and with the id that it indexes them by.
 */
using QuorVale.Common.Csv;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The tutorial's tasks, by id.</summary>
[BlueprintLoader(BlueprintKeys.TutorialTask)]
public sealed class TutorialTaskCollection()
    : TutorialCollection<TutorialTaskBlueprint, TutorialTaskProto, DataCSV.TutorialTaskCSV>("DummyData/TutorialTask")
{
    public IReadOnlyDictionary<int, TutorialTaskProto> Tasks => Records;

    protected override IEnumerable<TutorialTaskProto> TableRecords => Data.Tutorials;

    protected override int IdOf(TutorialTaskProto record) => record.Id;

    /// <summary>
    /// Without a row argument, Text and Value ask for entry 0 of a column. The id lists, such as
    /// SequenceStepIds, are therefore taken as one text and not split here. UnlockFeature is filled
    /// from the column named UnlockRequire.
    /// </summary>
    protected override TutorialTaskProto FromRow(DataCSV.TutorialTaskCSV row) => new()
    {
        Id = row.ID,
        Name = Text(row.Name),
        LockFeature = Text(row.LockFeature),
        UnlockFeature = Text(row.UnlockRequire),
        PreTaskIds = Text(row.PreTaskIDs),
        SequenceStepIds = Text(row.SequenceStepIDs),
        RequireStepId = Text(row.RequiredStepID),
        FinishRequire = Text(row.FinishRequire),
        BreakSequenceStepIds = Text(row.BreakSequenceStepIDs),
        Priority = Value(row.Priority),
        MarkDoneFtue = Value(row.MarkDoneFTUE),
    };
}
