using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Makes the action object of a type.</summary>
public static class TutorialActions
{
    /// <summary>Null for the types that have no class.</summary>
    public static ITutorialAction? Create(TutorialActionType type) =>
        NamedTypes.Create<ITutorialAction>($"{typeof(TutorialActions).Namespace}.TutorialAction{type}");
}
