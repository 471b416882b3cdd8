using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Game.Hud;

/// <summary>Puts a club's crest on pictures.</summary>
public static class TeamLogos
{
    /// <summary>The pictures keep what they show when no crest is found.</summary>
    public static async Task ShowLogo(this TeamLogoLoader loader, string teamId, params IReadOnlyList<Image> images)
    {
        var logo = await loader.LoadLogo(teamId);
        foreach (var image in images)
        {
            image.Sprite = logo ?? image.Sprite;
        }
    }
}
