using QuorVale.Core;

namespace QuorVale.UI;

/// <summary>Names the template of a modal by its asset key.</summary>
public sealed class UIModalReference(string key) : ComponentReference<UIModal>(key);
