using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Loads what is built into the game, by path. What is not there is null.</summary>
public interface IResourcesManager
{
    SceneObject? LoadSceneObject(string templateName);

    SceneObject? InitSceneObject(SceneObject? template);

    SceneObject? InitSceneObject(string templateName);

    SceneObject? LoadSceneObject(string templateName, Action<SceneObject?>? onComplete);

    T? InitSceneObject<T>(SceneObject? template) where T : class;

    string? LoadText(string path);

    T? LoadAsset<T>(string path) where T : class;

    void LoadAssetAsync<T>(string path, Action<T?>? callback) where T : class;
}
