namespace QuorVale.Core;

/// <summary>Marks a field or property of a <see cref="QuorBehaviour"/> that receives the service registered under its exact type.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QuorDependency : Attribute;
