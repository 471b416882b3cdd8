using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.LockerRoom;

/// <summary>The upgrade button in its modes, with what the next star costs once the level cap is reached.</summary>
public sealed class RankPanel : Component
{
    private readonly List<UserCurrencyUIElement> _costs = [];

    public required ThemedButton ButtonUpgrade { get; init; }
    public required Transform RankUpResourceContainer { get; init; }
    public required UserCurrencyUIElement CostTemplate { get; init; }

    /// <summary>What the button does, chosen when it was last shown: it buys a star, or it opens the training.</summary>
    public bool IsRankUp { get; private set; }

    public void Show(BaseballerProgress baseballer, PlayerDataCurrencies currencies)
    {
        IsRankUp = baseballer.IsAtLevelCap;
        var isFullyTrained = baseballer.IsAtLevelCap && baseballer.Owned.Star >= baseballer.StarCap;
        var costs = baseballer.IsAtLevelCap && !isFullyTrained ? baseballer.StarCost : [];
        ButtonUpgrade.Label.Text = isFullyTrained ? "Rank up\n<size=40>MAX" : baseballer.IsAtLevelCap ? "Rank up" : "Level up";
        ButtonUpgrade.Interactable = !isFullyTrained && costs.All(cost => currencies.GetCurrencyValueById(cost.Key) >= cost.Value);
        RankUpResourceContainer.SetActive(costs.Count > 0);
        foreach (var (view, (currency, amount)) in _costs.ShowFirst(costs.Count, CostTemplate, RankUpResourceContainer).Zip(costs))
        {
            var owned = currencies.GetCurrencyValueById(currency);
            view.ShowUI(currency, owned < amount ? $"<color=#CF0D0D>{owned}</color>/{amount}" : $"{owned}/{amount}");
        }
    }
}
