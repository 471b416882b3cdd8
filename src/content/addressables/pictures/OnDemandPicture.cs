using System.Collections;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Asks for the picture of a path, and ignores what arrives for a path that it no longer wants.</summary>
public abstract class OnDemandPicture : Behaviour, ILoadODLImage
{
    private readonly List<Action<Sprite?>> _waiting = [];
    private AssetHandle<Sprite>? _handle;

    public string Src { get; set; } = "";

    /// <summary>Loads <see cref="Src"/> by itself, as soon as the manager has started.</summary>
    public bool AutoStart { get; set; }

    protected virtual bool CanShow => true;

    /// <summary>
    /// Whether a failed load answers those waiting. A kept sprite asks without a failure callback: its waiting callbacks stay until a
    /// later result for its path arrives.
    /// </summary>
    protected virtual bool AnswersFailure => true;

    private static IODLResourcesManager Manager => ServiceLocator.Get<IODLResourcesManager>();

    public virtual void LoadImage(string? src, Action<Sprite?>? callBack = null)
    {
        if (string.IsNullOrEmpty(src))
        {
            callBack?.Invoke(null);
            return;
        }

        Src = src;
        if (callBack is not null)
        {
            _waiting.Remove(callBack);
            _waiting.Add(callBack);
        }

        Manager.GetImage(src, OnResult, AnswersFailure ? OnFailure : null);
    }

    protected abstract void Take(Sprite sprite);

    /// <summary>After a picture was taken or could not be loaded.</summary>
    protected virtual void Reveal()
    {
    }

    protected override void OnStart()
    {
        if (CanShow && AutoStart && Src != "")
        {
            StartRoutine(LoadWhenReady());
        }
    }

    protected override void OnDestroy()
    {
        _waiting.Clear();
        CommonAddressable.Release(_handle);
    }

    private IEnumerator LoadWhenReady()
    {
        var manager = Manager;
        while (!manager.IsInit)
        {
            yield return null;
        }

        if (manager.IsReadyToGetBundle)
        {
            manager.GetImage(Src, OnResult);
        }
        else
        {
            Log.Error($"ODLResourcesManager was not ready yet: {Src}");
        }
    }

    private void OnResult(string? path, Sprite? sprite, AssetHandle<Sprite>? handle)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Src != "" && Src != path)
        {
            Log.Info($"ODL request path changed to '{Src}', not use this '{path}' anymore!");
            CommonAddressable.Release(handle);
        }
        else if (sprite is null || !CanShow)
        {
            Log.Error(sprite is null ? $"Unable to load image :{Src}" : "Unable to get Image component for this object");
            Answer(sprite);
            CommonAddressable.Release(handle);
        }
        else
        {
            Take(sprite);
            Answer(sprite);
            Reveal();
            _handle = handle;
        }
    }

    // A failure that arrives after the picture is gone has nobody to answer and no image to fade.
    private void OnFailure()
    {
        if (!IsDestroyed)
        {
            Answer(null);
            Reveal();
        }
    }

    // Emptied first, because a callback may ask for the next picture.
    private void Answer(Sprite? sprite)
    {
        var callbacks = _waiting.ToList();
        _waiting.Clear();
        callbacks.ForEach(callback => callback(sprite));
    }
}
