using QuorVale.KVD.Blueprint.Proto;
using static QuorVale.KVD.Blueprint.Proto.BaseballerRarityBlueprint.Types;

namespace QuorVale.Rules;

/// <summary>How far a baseballer of each rarity can be upgraded, what each step costs, and what giving one up pays.</summary>
public static class RarityRules
{
    private const string FallbackCurrency = "GEM";
    private const int FirstLevel = 1;

    /// <summary>The price of anything the table does not price.</summary>
    public static CurrencyAmount Unpayable => new(FallbackCurrency, int.MaxValue);

    public static CurrencyAmount NoPayout => new(FallbackCurrency, 0);

    extension(BaseballerRarityBlueprint table)
    {
        public RarityRecord? Rarity(int rarity) => table.Rarities.GetValueOrDefault(rarity);

        public int MaxStar(int rarity) => table.Rarity(rarity)?.MaxStar ?? 0;

        /// <summary>The level cap. Unlike the prices, it finds its record by the star field and not by position.</summary>
        public int MaxLevel(int rarity, int star) =>
            table.Rarity(rarity)?.Star.FirstOrDefault(record => record.Star == star)?.MaxLevel ?? 0;

        /// <summary>The price of reaching the star from the one below; every entry is paid.</summary>
        public OrderedDictionary<string, int> StarCost(int rarity, int star) =>
            table.StarAtPosition(rarity, star) is { Cost.Count: > 0 } record
                ? new(record.Cost)
                : new() { [Unpayable.Currency] = Unpayable.Amount };

        public LevelRecord? Level(int rarity, int star, int level) => table.StarAtPosition(rarity, star)?.Leveling.GetValueOrDefault(level);

        /// <summary>The price of reaching the level from the one below.</summary>
        public CurrencyAmount LevelCost(int rarity, int star, int level) => FirstEntry(table.Level(rarity, star, level)?.Cost) ?? Unpayable;

        /// <summary>The price of all levels above the current one up to the wished one, which must be in a single currency.</summary>
        public CurrencyAmount LevelSpanCost(int rarity, int star, int currentLevel, int wishLevel)
        {
            if (table.StarAtPosition(rarity, star) is not { } record || wishLevel > record.MaxLevel)
            {
                return Unpayable;
            }

            var totals = record.Leveling
                .Where(level => level.Key > currentLevel && level.Key <= wishLevel)
                .SelectMany(level => level.Value.Cost)
                .AggregateBy(cost => cost.Key, 0L, (total, cost) => total + cost.Value)
                .ToList();
            return totals is [var only] ? new(only.Key, int.CreateSaturating(only.Value)) : Unpayable;
        }

        public CurrencyAmount ReleaseValue(int rarity, int star) => FirstEntry(table.Level(rarity, star, FirstLevel)?.Release) ?? NoPayout;

        /// <summary>Every recycle entry of the level, from the last star that has that level.</summary>
        public OrderedDictionary<string, int> RecycleValues(int rarity, int level) =>
            table.Rarity(rarity)?.Star.LastOrDefault(record => record.Leveling.ContainsKey(level)) is { } star
                ? new(star.Leveling[level].Recycle)
                : [];

        /// <summary>What a duplicate recruit turns into, or null when the table gives nothing.</summary>
        public CurrencyAmount? RecycleValue(int rarity, int level = FirstLevel) => FirstEntry(table.RecycleValues(rarity, level));

        private StarRecord? StarAtPosition(int rarity, int star) => table.Rarity(rarity)?.Star.ElementAtOrDefault(Math.Max(star, 1) - 1);
    }

    private static CurrencyAmount? FirstEntry(IEnumerable<KeyValuePair<string, int>>? amounts) =>
        amounts?.Select(entry => (CurrencyAmount?)new CurrencyAmount(entry.Key, entry.Value)).FirstOrDefault();
}
