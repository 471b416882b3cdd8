/*
 * Fills the shared list of on-field characters with one model for each member of both formations.
 * A spawn first empties the list, then starts one task per team; each task builds its models in
 * turn and adds them as they finish, so the list goes on growing after the call has returned.
 * Clothing, position and team id follow from which team the simulation says is batting, so that
 * has to be changed before SwapTeam is called.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.Services.Blueprints;

namespace QuorVale.Game.Match;

/// <summary>Builds a model for every baseballer of both teams, dressed for his side, and builds them anew when the sides change.</summary>
public sealed class SpawnPlayersOnFieldAtInit : QuorBehaviour
{
    private const string BATTER_TEAM_TEXT = "BatterTeam";
    private const string PITCHER_TEAM_TEXT = "PitcherTeam";

    /// <summary>
    /// New models wait 20 units below the root's origin until something places them.
    /// </summary>
    private static readonly Vector3 OffStage = new(0, -20, 0);

    public CharacterOnFieldProxyList ActiveBaseballerListVar { get; init; } = CharacterOnFieldProxyList.Active;

    [QuorDependency] private FieldEngineSimulator FieldSimulatorRef { get => Injected(field); set; }
    [QuorDependency] private CharacterCustomizationSystem CharacterCustomizationSystem { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    private Transform CharacterRootTransform => field ??= SceneObject.Spawn("CharacterRoot").Transform;

    /// <summary>
    /// Starts the models of both teams and ends at once: each model enters the list as it is built, and the list's look-ups fill
    /// their caches again when they find them empty.
    /// </summary>
    public Task SpawnPlayerOnFieldUsingDataFromFieldEngineAsync(CancellationToken token)
    {
        // Both the list and its look-up caches are emptied, so no look-up can return a proxy from
        // the previous spawn.
        ClearCharacterList();
        var data = FieldSimulatorRef.FieldEngine.Data;
        SpawnBaseballerForTeam(data.PlayerTeam, isHome: true).Forget();
        SpawnBaseballerForTeam(data.OpponentTeam, isHome: false).Forget();
        ActiveBaseballerListVar.CreateCacheMapForBothTeam();
        return Task.CompletedTask;
    }

    public Task SwapTeam(CancellationToken token)
    {
        // The models are destroyed while the list still refers to them. Clearing it first would
        // leave them in the scene with nothing here to find them by.
        ActiveBaseballerListVar.Data.ForEach(proxy => proxy.SceneObject.Destroy());
        return SpawnPlayerOnFieldUsingDataFromFieldEngineAsync(token);
    }

    public void ClearCharacterList()
    {
        ActiveBaseballerListVar.Clear();
        ActiveBaseballerListVar.ClearAllReferenceMappingCache();
    }

    protected override void QuorAwake() => _ = CharacterRootTransform;

    protected override void QuorOnDestroy() => ClearCharacterList();

    /// <summary>One model after another, in the order of the team's formation.</summary>
    private async Task SpawnBaseballerForTeam(TeamInfo team, bool isHome)
    {
        var clubs = DataLoader.Get<BaseballTeamCollection>().Data.Team.Values;
        // The line-up stored the club's short name in team.Name, which is why the match is made on
        // ShortName. A name that matches no club takes the first club's dress code.
        var dressCode = (clubs.FirstOrDefault(club => club.ShortName == team.Name) ?? clubs.First()).DressCodeHome;
        // Read once before the first wait, so the whole team is dressed for the same side.
        var bats = FieldSimulatorRef.FieldEngine.Data.CurrentBattingTeam == team;
        var index = 0;
        foreach (var member in team.TeamFormation.Values)
        {
            // The next model starts only when this one is finished, so a team's ids run 0, 1, 2 in
            // formation order. The other team counts from 0 as well and fills the list at the same
            // time, so an id is unique only within its team.
            ActiveBaseballerListVar.Data.Add(await Spawn(member, index++, dressCode, bats, isHome));
        }
    }

    private async Task<CharacterOnFieldProxy> Spawn(CharacterModelState member, int index, string dressCode, bool bats, bool isHome)
    {
        // Each member of the batting team is dressed as a Batter, whatever his fielding position;
        // the pitching team is dressed by position.
        var model = await CharacterCustomizationSystem.SpawnBaseballerWithDefaultHeadBodyAndMaterial(
            member.Id, dressCode, bats ? CharacterPosition.Batter : member.Position, isAway: !isHome, Layers.Default);
        model.Name = $"Team_[{(bats ? BATTER_TEAM_TEXT : PITCHER_TEAM_TEXT)}]_[{member.Id}]";
        model.Transform.SetParent(CharacterRootTransform);
        (model.Transform.LocalPosition, model.Transform.LocalRotation, model.Transform.LocalScale) =
            (OffStage, Quaternion.Identity, Vector3.One);

        var proxy = model.Require<CharacterOnFieldProxy>();
        proxy.Id = index;
        proxy.CharacterId = member.Id;
        // The whole batting team is entered at HomeBase, so position alone does not single out one
        // batter; the character id does.
        proxy.CharacterPosition = bats ? CharacterPosition.HomeBase : member.Position;
        proxy.Team = bats ? CharacterOnFieldProxyList.TEAM_BATTER_ID : CharacterOnFieldProxyList.TEAM_PITCHER_ID;
        return proxy;
    }
}
