using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Marks the object that stands in for the field in a scene for previewing timelines.</summary>
public sealed class TempMapTimelineRefInPreviewScene : Component;
