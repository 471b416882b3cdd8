using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>One registration: its contract, the registered object, and the scene object or component that it belongs to.</summary>
public sealed record EngineDependencyEntry(Type Type, object Target, SceneNode EngineObject)
{
    public Transform? GetEngineTransform()
    {
        if (!EngineObject.IsDestroyed)
        {
            return EngineObject.Transform;
        }

        Log.Info("[DependencyContext] This object has been destroyed, returning null!");
        return null;
    }
}
