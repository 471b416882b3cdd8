using QuorVale.Core;
using QuorVale.Services;

namespace QuorVale.Screens.Home;

/// <summary>Marks the button beside a balance with the currency that it offers more of. The top bar handles the press.</summary>
public sealed class ButtonCurrencyUI : QuorBehaviour
{
    public CurrencyType CurrencyType { get; init; }

    public void OpenShop()
    {
    }
}
