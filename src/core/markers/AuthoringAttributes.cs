namespace QuorVale.Core;

/// <summary>Marks a member that every template must fill.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MandatoryProperty : Attribute;

/// <summary>Asks authoring tools to redraw the scene when the marked element changes.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ForceSceneViewUpdate : Attribute;
