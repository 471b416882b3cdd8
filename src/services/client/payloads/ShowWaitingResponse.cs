namespace QuorVale.InGameShareData;

/// <summary>Shows or hides the screen that waits for the server.</summary>
public sealed record ShowWaitingResponse(bool IsShow = false);
