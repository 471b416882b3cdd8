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
        if (rewardID.StartsWith(CurrencyNameID.Baseballer.GetIDPrefix(), StringComparison.Ordinal))
        {
            ShowCard(rewardID);
            return;
        }

        SetActive(rewardID.Length > 0 && amount >= 1);
        CurrencyItem.Instantiate(Transform).UpdateViews(new RepeatingRewardData { Id = rewardID, Value = amount });
    }

    private void ShowCard(string id) => BaseballerItem.Instantiate(Transform)
        .SetData(DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(GameUtils.ReplaceBaseballerID(id)), level: 1);
}
