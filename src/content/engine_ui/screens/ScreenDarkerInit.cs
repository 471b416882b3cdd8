using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Marks the object that darkens the screen behind a popup.</summary>
public sealed class ScreenDarkerInit : Component;
