using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using QuorVale.Core;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Cards;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.Rewards;

/// <summary>Shows one granted resource: a currency as an item, a baseballer as his card.</summary>
public sealed class RewardItemModeUI : QuorScrollerCellView
{
    public required CharacterCard BaseballerItem { get; init; }

    public required RewardItemBase CurrencyItem { get; init; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public void SetData(IMessage? message)
    {
        switch (message)
        {
            case CurrencyResourceProto currency:
                SetData(currency.Name, currency.Amount);
                break;
            case BaseballerResourceProto baseballer:
                ShowCard(baseballer.Id);
                break;
        }
    }

    public void SetData(string rewardID, int amount)
    {
        if (!GetDataForCurrency(rewardID, out var id, out var template))
        {
            SetActive(false);
            return;
        }

        if (template == BaseballerItem)
        {
            ShowCard(id);
            return;
        }

        // Two rules meet here: an item is activated once it has its model, and an item of no amount is hidden. Activating it
        // after its model hid it would show an amount of nothing, so the hiding is the one kept.
        SetActive(amount >= 1);
        CurrencyItem.Instantiate(Transform).UpdateViews(new RepeatingRewardData { Id = id, Value = amount });
    }

    /// <summary>
    /// The item that shows a currency id, and the id it shows: a baseballer's card, without the prefix, for a granted baseballer;
    /// nothing at all for a missing id.
    /// </summary>
    public bool GetDataForCurrency(
        string? rewardID, [NotNullWhen(true)] out string? id, [NotNullWhen(true)] out QuorBehaviour? template)
    {
        (id, template) = string.IsNullOrEmpty(rewardID) ? (null, null)
            : rewardID.StartsWith(CurrencyNameID.Baseballer.GetIDPrefix(), StringComparison.Ordinal)
                ? (GameUtils.ReplaceBaseballerID(rewardID), BaseballerItem)
                : (rewardID, (QuorBehaviour)CurrencyItem);
        return template is not null;
    }

    /// <summary>Whether the resource makes an item at all: a currency without an id does not.</summary>
    public bool Shows(IMessage resource) => resource is not CurrencyResourceProto currency || GetDataForCurrency(currency.Name, out _, out _);

    private void ShowCard(string id) => BaseballerItem.Instantiate(Transform)
        .SetData(DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(GameUtils.ReplaceBaseballerID(id)), level: 1);
}
