namespace QuorVale.UI;

/// <summary>Tells the data bus what the host is doing with a modal.</summary>
public sealed record UIModalStateData(UIModal Modal, UIModalAction Action);

public enum UIModalAction
{
    Open,
    Close,
}
