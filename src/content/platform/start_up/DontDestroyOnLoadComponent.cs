using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Lets its object survive scene loads.</summary>
public sealed class DontDestroyOnLoadComponent : Behaviour
{
    protected override void OnCreate() => Scenes.KeepAcrossLoads(this);
}
