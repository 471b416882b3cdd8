namespace QuorVale.UI;

/// <summary>Covers the screen while the game waits for the server.</summary>
public sealed class UIWaitingResponse : UIModal;
