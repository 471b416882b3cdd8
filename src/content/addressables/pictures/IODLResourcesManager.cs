using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Receives an on-demand picture with the path that it was asked for by.</summary>
public delegate void PictureCallback(string? path, Sprite? sprite, AssetHandle<Sprite>? handle);

/// <summary>Delivers pictures that do not ship with the game.</summary>
public interface IODLResourcesManager : IAddressable
{
    /// <summary>Waits its turn. May be called from any thread.</summary>
    void GetImageQueue(string? path, PictureCallback? callback, Action? failedCallback = null);

    void GetImage(string? path, PictureCallback? callback, Action? failedCallback = null);
}
