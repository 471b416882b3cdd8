using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>The base of screens and badges.</summary>
public class View : Behaviour;
