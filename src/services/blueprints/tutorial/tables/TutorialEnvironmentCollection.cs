/*
 * Turns tutorial environments into a lookup by id, from the loaded table's Envs or from CSV rows.
 * The base class drives both ways: it takes TableRecords, or passes each row to FromRow, and keys
 * the result with IdOf. One row gives one environment, whose objects lie in parallel columns and
 * are put together entry by entry.
 */
using QuorVale.Common.Csv;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The scene set-ups in which tutorial steps run, by id.</summary>
[BlueprintLoader(BlueprintKeys.TutorialEnvironment)]
public sealed class TutorialEnvironmentCollection()
    : TutorialCollection<TutorialEnvironmentBlueprint, TutorialEnvironmentProto, DataCSV.TutorialEnvCSV>("DummyData/TutorialEnvironment")
{
    public IReadOnlyDictionary<int, TutorialEnvironmentProto> Environments => Records;

    protected override IEnumerable<TutorialEnvironmentProto> TableRecords => Data.Envs;

    protected override int IdOf(TutorialEnvironmentProto record) => record.Id;

    protected override TutorialEnvironmentProto FromRow(DataCSV.TutorialEnvCSV row)
    {
        var environment = new TutorialEnvironmentProto
        {
            Id = row.ID,
            Location = Text(row.Location),
            DelayShow = Value(row.DelayShow),
            ResetAfterDone = Value(row.ResetAfterDone),
            CustomScript = Text(row.CustomScript),
        };
        // The ObjectId column alone decides how many objects there are: with ids at entries 0 and
        // 1, an entry 2 in another column goes unread. An id that occurs twice keeps its later
        // object.
        foreach (var (line, objectId) in row.ObjectId.Index())
        {
            environment.Objects[objectId] = ObjectAt(row, line);
        }

        return environment;
    }

    /// <summary>
    /// ObjectId is indexed directly, so line must be a position in that column, as the loop in
    /// FromRow ensures.
    /// </summary>
    private static TutorialEnvironmentObjProto ObjectAt(DataCSV.TutorialEnvCSV row, int line) => new()
    {
        ObjectId = row.ObjectId[line],
        ObjectPath = Text(row.ObjectPath, line),
        ForceEffect = Value(row.ForceEffect, line),
        StartState = Text(row.StartState, line),
        StartValue = Text(row.StartValue, line),
        GuidePointEffectAnchor = Text(row.GuidePointerEffectAnchor, line),
        ActiveState = Text(row.ActiveState, line),
        ActiveValue = Text(row.ActiveValue, line),
        SignBoard = Text(row.SignBoard, line),
        GlobalElement = Value(row.GlobalElement, line),
    };
}
