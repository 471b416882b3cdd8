using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballTeamBlueprint.Types;

namespace QuorVale.Services;

/// <summary>Gives a club's crest, or null for a club that the table lacks.</summary>
public sealed class TeamLogoLoader() : FallbackSpriteLoader("Default_Logo")
{
    public Task<Sprite?> LoadLogo(string teamId) => LoadLogo(DataLoader.Get<BaseballTeamCollection>().GetTeamById(teamId));

    public async Task<Sprite?> LoadLogo(BaseballTeamRecord? teamRecord) =>
        teamRecord is null ? null : await LoadOrDefault($"Team_{teamRecord.LogoTeam}");
}
