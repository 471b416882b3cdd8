using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Game.Hud;

/// <summary>Puts a baseballer's portrait on a picture.</summary>
public static class Avatars
{
    public static async Task ShowAvatar(this BaseballerAvatarLoader loader, string baseballerId, Image image) =>
        image.Sprite = await loader.LoadAvatar(baseballerId);
}
