/*
 * Supplies the base class with the tutorial's steps, from the loaded table's Steps or from CSV
 * rows, and with the id that it indexes them by.
 */
using QuorVale.Common.Csv;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The tutorial's steps, by id.</summary>
[BlueprintLoader(BlueprintKeys.TutorialStep)]
public sealed class TutorialStepCollection()
    : TutorialCollection<TutorialStepBlueprint, TutorialStepProto, DataCSV.TutorialStepCSV>("DummyData/TutorialStep")
{
    /// <summary>
    /// Load and LoadCsv assign the index anew, so read this property again after a load instead of
    /// keeping the dictionary.
    /// </summary>
    public IReadOnlyDictionary<int, TutorialStepProto> Steps => Records;

    protected override IEnumerable<TutorialStepProto> TableRecords => Data.Steps;

    protected override int IdOf(TutorialStepProto record) => record.Id;

    protected override TutorialStepProto FromRow(DataCSV.TutorialStepCSV row) => new()
    {
        Id = row.ID,
        Name = Text(row.Name),
        TrackAnalytics = Value(row.TrackingAnalytics),
        TutorialEnvId = Value(row.TutorialEnvId),
        TutorialActionId = Value(row.TutorialActionId),
        RunOneTime = Value(row.RunOneTime),
    };
}
