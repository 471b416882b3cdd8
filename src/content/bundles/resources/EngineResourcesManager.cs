/*
 * Loads assets by path and makes instances of scene object templates. The immediate loads go
 * through LoadAsset, so overriding it changes them too, while LoadAssetAsync takes its own way
 * through a routine. The InitSceneObject overloads end in the one that takes a template, and a
 * null template gives null.
 */
using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Loads from the engine's own assets.</summary>
public class EngineResourcesManager : Behaviour, IResourcesManager
{
    public virtual SceneObject? LoadSceneObject(string templateName) => LoadAsset<SceneObject>(templateName);

    public virtual SceneObject? InitSceneObject(SceneObject? template) => template?.Instantiate();

    public virtual SceneObject? InitSceneObject(string templateName) => InitSceneObject(LoadSceneObject(templateName));

    /// <summary>
    /// The callback runs before this returns, and gets null when the template is missing.
    /// </summary>
    public virtual SceneObject? LoadSceneObject(string templateName, Action<SceneObject?>? onComplete)
    {
        var template = LoadSceneObject(templateName);
        onComplete?.Invoke(template);
        return template;
    }

    public virtual T? InitSceneObject<T>(SceneObject? template) where T : class => InitSceneObject(template)?.Get<T>();

    public virtual string? LoadText(string path) => LoadAsset<string>(path);

    public virtual T? LoadAsset<T>(string path) where T : class => Assets.TryGet<T>(path, out var asset) ? asset : null;

    public virtual void LoadAssetAsync<T>(string path, Action<T?>? callback) where T : class => StartRoutine(Load(path, callback));

    private static IEnumerator Load<T>(string path, Action<T?>? callback) where T : class
    {
        var load = Assets.LoadAsync<T>(path);
        // The routine yields until the load is done; a load that is already done goes straight on
        // to the callback.
        while (!load.IsDone)
        {
            yield return null;
        }

        load.Release();
        callback?.Invoke(load.Result);
    }
}
