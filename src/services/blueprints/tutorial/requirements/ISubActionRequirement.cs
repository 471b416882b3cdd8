namespace QuorVale.Services.Blueprints;

/// <summary>What ends a sub-action in place of its action: a screen that is shown, or a signal that fires.</summary>
public interface ISubActionRequirement
{
    TutorialSubActionRequire SubActionRequireToNextStep { get; }

    /// <summary>The screen's view id, or the full name of the signal's type.</summary>
    string RequireValue { get; }
}
