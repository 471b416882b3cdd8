/*
 * Checks the players that SpawnPlayersOnFieldAtInit puts on the field when the teams change sides
 * in a FieldRehearsal. The engine's data is swapped first and the spawner second, because the new
 * players have to reflect the new roles. The results are read from the active
 * CharacterOnFieldProxyList, in formation order for each side.
 */
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.Services.Blueprints;

namespace QuorVale.Game.Tests;

public sealed class FieldPlayersTests
{
    [Fact]
    public void After_a_swap_each_side_stands_in_its_formation_order_as_its_new_role_with_its_own_outfit()
    {
        using var field = new FieldRehearsal();
        var spawner = Scenes.FindAll<SpawnPlayersOnFieldAtInit>().Single();
        var (player, opponent) = (field.Engine.Data.PlayerTeam, field.Engine.Data.OpponentTeam);
        // Copied to a list of its own, so the old proxies can still be examined after the active
        // list has been filled anew.
        var before = CharacterOnFieldProxyList.Active.Data.ToList();
        // No club has this name, so after the swap the opponent's batters must fall back to the
        // home dress of the first club in the table.
        opponent.Name = "Nobody";

        field.Engine.Data.SwapTeam();
        field.Await(spawner.SwapTeam(CancellationToken.None));
        field.Step(10);

        var proxies = CharacterOnFieldProxyList.Active.Data;
        Assert.All(before, proxy => Assert.True(proxy.IsDestroyed));
        var batters = proxies.Where(proxy => proxy.Team == CharacterOnFieldProxyList.TEAM_BATTER_ID).ToList();
        var fielders = proxies.Where(proxy => proxy.Team == CharacterOnFieldProxyList.TEAM_PITCHER_ID).ToList();
        // Ids are places within one team's formation, so both sides count from 0. Batters all
        // stand at HomeBase, while fielders keep their own positions.
        Assert.Equal(
            opponent.TeamFormation.Values.Select((member, index) => (index, member.Id, CharacterPosition.HomeBase, $"Team_[BatterTeam]_[{member.Id}]")),
            batters.Select(proxy => (proxy.Id, proxy.CharacterId, proxy.CharacterPosition, proxy.Name)));
        Assert.Equal(
            player.TeamFormation.Values.Select((member, index) => (index, member.Id, member.Position, $"Team_[PitcherTeam]_[{member.Id}]")),
            fielders.Select(proxy => (proxy.Id, proxy.CharacterId, proxy.CharacterPosition, proxy.Name)));

        var firstClub = Scenes.FindAll<BlueprintDataLoader>().Single().Get<BaseballTeamCollection>().Data.Team.Values.First().DressCodeHome;
        Assert.All(batters, proxy => Assert.Equal(
            CharacterCustomizationSystem.StandardizeDressCode(firstClub), proxy.Require<CharacterPartReferenceHolder>().DressCode));
    }
}
