namespace QuorVale.Core;

/// <summary>Marks the scene object that supplies the core services.</summary>
public class CoreDependencyProvider : QuorBehaviour;
