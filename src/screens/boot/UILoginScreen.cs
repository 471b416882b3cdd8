using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>The ground of the first scene.</summary>
public sealed class UILoginScreen : UIModal
{
    public required Image ImageBG { get; init; }
}
