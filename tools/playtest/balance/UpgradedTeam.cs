/*
 * Gives an account one gold baseballer per position, raises their stars and levels, and makes them
 * its only formation. The recruits are added to the roster first, so that the loop over the owned
 * team finds them.
 */
using QuorVale.Rules;
using QuorVale.Server.Players;
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Playtest;

/// <summary>The team of a player who has worked through the campaign: a gold recruit in each position, one star short of the top.</summary>
internal static class UpgradedTeam
{
    private const int Gold = (int)Rarity.Gold;

    public static void Field(Account account)
    {
        // Where several gold records share a position, the first in the table is taken.
        var positions = account.Tables.Baseballer.Baseballer.Values
            .Where(record => record.Rarity == Gold)
            .DistinctBy(record => record.Position)
            .ToDictionary(record => (int)record.Position, record => record.Id);
        foreach (var id in positions.Values)
        {
            account.Roster.TryAdd(id);
        }

        var rarities = account.Tables.BaseballerRarity;
        foreach (var baseballer in account.Record.Team.Baseballers.Where(owned => positions.ContainsValue(owned.Id)))
        {
            // The star is set first because the highest level is looked up for that star.
            baseballer.Star = rarities.MaxStar(Gold) - 1;
            baseballer.Level = rarities.MaxLevel(Gold, baseballer.Star);
        }

        // Batting runs from the highest position number to the lowest: 3, 2, 1 for positions 1 to
        // 3.
        var pitcherLast = positions.OrderByDescending(place => place.Key).Select(place => place.Value);
        account.Formations.Replace([new Formation { Position = { positions }, BattingOrder = { pitcherLast } }]);
    }
}
