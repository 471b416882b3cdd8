namespace QuorVale.Runtime;

/// <summary>Fades, greys or disarms everything at and below its object.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>Off: controls below are still hit, but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through to whatever lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool Greyscale { get; set; }
}
