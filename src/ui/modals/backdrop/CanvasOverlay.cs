using QuorVale.Core;

namespace QuorVale.UI;

/// <summary>Marks the one canvas that stays above every scene.</summary>
public sealed class CanvasOverlay : Singleton<CanvasOverlay>;
