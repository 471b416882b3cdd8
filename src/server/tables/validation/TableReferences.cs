/*
 * Offers the checks that the rule classes share, each given the place to blame. The set of
 * opponents is gathered from all campaign levels once, when the object is built, and
 * RequireOwnable consults it. RequireRewards builds on RequireOwnable and RequireCurrencies, so a
 * change to either also changes what counts as a valid reward.
 */
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Server.Tables;

/// <summary>The checks that many tables share: pictures, prices, rewards and lineups.</summary>
internal sealed class TableReferences(GameTables tables)
{
    public static readonly IReadOnlySet<Position> FieldPositions = new HashSet<Position>
    {
        Position.Pitcher, Position.Catcher, Position.FirstBaseMan, Position.SecondBaseMan, Position.ThirdBaseMan,
        Position.ShortStop, Position.LeftFielder, Position.CenterFielder, Position.RightFielder,
    };

    private readonly HashSet<string> opponents =
    [
        .. tables.Campaign.Tours.SelectMany(tour => tour.Level.Values).SelectMany(level => level.Opponent.TeamInfo.Baseballers.Keys),
    ];

    public bool IsOpponent(string baseballer) => opponents.Contains(baseballer);

    /// <summary>
    /// An unknown kind gives null, which is not equal to true, so it fails with the same message as
    /// an unknown key.
    /// </summary>
    public void RequireArt(TablePlace place, string kind, string key) => place.Require(
        tables.ArtKeys.GetValueOrDefault(kind)?.ContainsKey(key) == true, $"{TableNames.ArtKeys} has no \"{key}\" under \"{kind}\"");

    /// <summary>A match tells the two sides apart by id, so nobody whom the player can own may also be an opponent.</summary>
    public BaseballerRecord RequireOwnable(TablePlace place, string baseballer)
    {
        place.Require(!IsOpponent(baseballer), $"{baseballer} is an opponent, whom the player must never own");
        return place.Find(tables.Baseballer.Baseballer, baseballer, "baseballer");
    }

    /// <summary>
    /// An empty list passes; a caller that needs an entry must check the count itself.
    /// </summary>
    public void RequireCurrencies(TablePlace place, IEnumerable<KeyValuePair<string, int>> amounts)
    {
        foreach (var (currency, amount) in amounts)
        {
            place.Find(tables.Currency.Currency, currency, "currency");
            place.Require(amount > 0, $"the amount of {currency} must be above 0");
        }
    }

    /// <summary>Rewards are currencies and baseballers, and there is at least one.</summary>
    public void RequireRewards(TablePlace place, IReadOnlyDictionary<string, int> rewards)
    {
        place.Require(rewards.Count > 0, "must grant something");
        foreach (var reward in rewards)
        {
            // The prefix decides the kind of reward. With it, the rest of the key must be an
            // ownable baseballer and the amount exactly 1; without it, the whole key must be a
            // currency with any amount above 0.
            if (reward.Key.StartsWith(TableIds.BaseballerPrefix, StringComparison.Ordinal))
            {
                RequireOwnable(place, reward.Key[TableIds.BaseballerPrefix.Length..]);
                place.Require(reward.Value == 1, $"the amount of {reward.Key} must be 1");
            }
            else
            {
                RequireCurrencies(place, [reward]);
            }
        }
    }

    /// <summary>
    /// Expects positions as field position number to baseballer id, and the batting order as a list
    /// of the same ids.
    /// </summary>
    public static void RequireNine(TablePlace place, IDictionary<int, string> positions, IList<string> battingOrder)
    {
        // Dictionary keys are unique, so equal sets mean exactly nine entries. A key for a
        // position outside FieldPositions, such as Batter, fails.
        place.Require(FieldPositions.SetEquals(positions.Keys.Select(key => (Position)key)), "must fill the nine field positions");
        place.RequireDistinct(positions.Values, "fielder");
        // Both sides are sorted, so the batting order is free, but a name that is repeated or
        // missing still fails.
        place.Require(battingOrder.Order().SequenceEqual(positions.Values.Order()), "the batting order must hold the nine fielders");
    }
}
