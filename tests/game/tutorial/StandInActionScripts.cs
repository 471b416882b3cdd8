using QuorVale.Tutorial;

// The sub-action controller finds its scripts by their full name, in this namespace.
namespace QuorVale.TutorialSystem.CustomScripts;

/// <summary>A sub-action script that fails to start.</summary>
public sealed class Broken : ITutorialCustomAction
{
    public void Start(string argument) => throw new InvalidOperationException($"No script for {argument}.");

    public void End()
    {
    }
}
