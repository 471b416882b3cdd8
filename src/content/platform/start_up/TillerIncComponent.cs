using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>The base of the platform libraries' own components.</summary>
public class TillerIncComponent : Behaviour;
