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

    /// <summary>Shows a club's crest on boards in a ballpark; they keep their neutral crest when the club has none.</summary>
    public async Task HangLogo(string teamId, IReadOnlyList<SpriteBoard> boards)
    {
        var logo = await LoadLogo(teamId);
        foreach (var board in boards)
        {
            board.Sprite = logo ?? board.Sprite;
        }
    }
}
