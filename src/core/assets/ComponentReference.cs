using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A reference to a template of which one component is wanted.</summary>
public class ComponentReference<T>(string key) : AssetReference(key)
    where T : Component
{
    /// <summary>Makes an instance on a later frame and gives its component; null when the template carries none.</summary>
    public Task<T?> InstantiateAsync(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        InstantiateWith(template => template.Instantiate(parent, instantiateInWorldSpace));

    public Task<T?> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        InstantiateWith(template => template.Instantiate(position, rotation, parent));

    public bool ValidateAsset(object? asset) => asset is SceneObject template && template.Get<T>() is not null;

    /// <summary>A path alone never proves that the component is there.</summary>
    public bool ValidateAsset(string path) => false;

    /// <summary>Destroys the instance that a finished instantiation made.</summary>
    public void ReleaseInstance(Task<T?> instantiation)
    {
        if (instantiation.IsCompletedSuccessfully)
        {
            GameAssets.DestroyInternal(instantiation.Result);
        }
    }

    private async Task<T?> InstantiateWith(Func<SceneObject, SceneObject> instantiate)
    {
        var load = Assets.LoadAsync<SceneObject>(RuntimeKey);
        try
        {
            return instantiate(await load).Get<T>();
        }
        finally
        {
            load.Release();
        }
    }
}
