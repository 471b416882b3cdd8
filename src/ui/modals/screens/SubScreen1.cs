namespace QuorVale.UI;

/// <summary>A demonstration screen to open above <see cref="MainScreen"/>.</summary>
public sealed class SubScreen1 : UIModal;
