namespace QuorVale.Analytics.Publisher;

/// <summary>An item has gained a level or a star.</summary>
public sealed class ItemUpgrade() : PublisherEvent("item_upgrade")
{
    [EventField(IsRequired = true, Limit = 10)]
    public string Action { get => Get(""); set => Set(value); }

    public bool IsActionSet => IsSet(nameof(Action));

    [EventField(IsRequired = true)]
    public double CurrencyAmount { get => Get(0.0); set => Set(value); }

    public bool IsCurrencyAmountSet => IsSet(nameof(CurrencyAmount));

    [EventField(IsRequired = true, Limit = 50)]
    public string CurrencyName { get => Get(""); set => Set(value); }

    public bool IsCurrencyNameSet => IsSet(nameof(CurrencyName));

    [EventField(IsRequired = true, Limit = 50)]
    public string ItemId { get => Get(""); set => Set(value); }

    public bool IsItemIdSet => IsSet(nameof(ItemId));

    [EventField(IsRequired = true)]
    public IReadOnlyList<object> ItemsSpent { get => Get(NoRecords); set => Set(value); }

    public bool IsItemsSpentSet => IsSet(nameof(ItemsSpent));

    [EventField(IsRequired = true)]
    public int LevelPostUpgrade { get => Get(0); set => Set(value); }

    public bool IsLevelPostUpgradeSet => IsSet(nameof(LevelPostUpgrade));

    [EventField(IsRequired = true)]
    public int StarPostUpgrade { get => Get(0); set => Set(value); }

    public bool IsStarPostUpgradeSet => IsSet(nameof(StarPostUpgrade));
}
