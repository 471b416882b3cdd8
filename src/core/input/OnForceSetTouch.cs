namespace QuorVale.Core;

/// <summary>Forces input free (true) whatever locks are held, or hands control back to the locks (false).</summary>
public sealed class OnForceSetTouch : Signal<bool>;
