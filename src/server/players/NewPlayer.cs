/*
 * Fills the empty record of a player whom AccountBook has just created, before it is first stored.
 * The team, campaign and client data come first, because the roster and the formations write into
 * the team.
 */
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Server.Players;

/// <summary>Gives a player who has just arrived the club, team and currencies of the new-player table.</summary>
internal static class NewPlayer
{
    public static void Equip(Account account)
    {
        var start = account.Tables.InitialPlayerData.InitialData;
        var record = account.Record;
        record.Team = new() { TeamId = start.TeamId };
        record.Pve = new();
        record.ClientData = new();

        account.Wallet.BringUpToDate();
        account.Rewards.Grant(start.Currencies);
        foreach (var id in start.Formation.Position.Values.Concat(start.Formation.Subs))
        {
            account.Roster.TryAdd(id);
        }

        // Each preset sits at the place its Index names, which Formations.Replace relies on when
        // it assigns by index.
        record.Team.Formation.AddRange(Enumerable.Range(0, Formations.PresetCount).Select(index => new Formation
        {
            Index = index,
            Position = { start.Formation.Position },
            BattingOrder = { start.Formation.BattingOrder },
            Subs = { start.Formation.Subs },
        }));
    }
}
