using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Services.Blueprints;

/// <summary>The sub-actions that a step runs one after another.</summary>
public sealed class TutorialActionData(TutorialActionProto action)
{
    public int ID { get; } = action.Id;

    public string Name { get; } = action.Name;

    public IReadOnlyList<TutorialSubActionData> SubActions { get; } = [.. action.Subs.Values.Select(sub => new TutorialSubActionData(sub))];
}
