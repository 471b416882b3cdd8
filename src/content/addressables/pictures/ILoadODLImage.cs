using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Takes an on-demand picture by its path.</summary>
public interface ILoadODLImage
{
    void LoadImage(string? src, Action<Sprite?>? callBack = null);
}
