using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A demonstration screen for trying out the widgets.</summary>
public sealed class MainScreen : UIModal
{
    public Image? image1 { get; init; }

    public Image? image2 { get; init; }

    public Button? button1 { get; init; }

    public Button? button2 { get; init; }
}
