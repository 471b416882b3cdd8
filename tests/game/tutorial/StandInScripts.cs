using QuorVale.Tutorial;

// The environment controller finds its scripts by their full name, in this namespace.
namespace TutorialSystem.CustomScripts;

/// <summary>An environment script whose set-up fails.</summary>
public sealed class Broken : ITutorialCustomEnvironment
{
    public void CustomEnvironment() => throw new InvalidOperationException("The stage is not there.");

    public void ResetEnvironment()
    {
    }
}
