/*
 * Copies one environment row into read-only properties when constructed, parsing its objects at
 * the same time.
 */
using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Services.Blueprints;

/// <summary>Where a step runs, and how the objects there look meanwhile.</summary>
public sealed class TutorialEnvironmentData(TutorialEnvironmentProto environment)
{
    public int Id { get; } = environment.Id;

    public string Location { get; } = environment.Location;

    public float TimeDelay { get; } = environment.DelayShow;

    public string CustomScriptName { get; } = environment.CustomScript;

    public bool ResetAfterDone { get; } = environment.ResetAfterDone;

    /// <summary>
    /// A malformed sign board on one object raises FormatException here, so TutorialDatabases
    /// leaves out the whole environment and the tasks whose steps use it.
    /// </summary>
    public IReadOnlyList<TutorialObjectData> ObjectDatas { get; } = [.. environment.Objects.Values.Select(TutorialObjectData.From)];
}
