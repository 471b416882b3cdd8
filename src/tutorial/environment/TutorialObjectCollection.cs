using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>Finds the scene objects that the tables name by path.</summary>
public sealed class TutorialObjectCollection
{
    /// <summary>Begins the log line for a path that finds nothing. That is no error: a step may point at what has already gone.</summary>
    public const string NotFound = "The tutorial finds no object at ";

    private readonly Dictionary<string, Transform> _cached = [];

    public static SceneObject? Find(string path) => ServiceLocator.Get<TutorialObjectCollection>().GetObjectInstanceByName(path);

    /// <summary>
    /// The object at a path exactly as written: a cached one while it lasts, else the first active object whose path ends with it,
    /// else the path from a root object of a loaded scene down, inactive objects included.
    /// </summary>
    public SceneObject? GetObjectInstanceByName(string path)
    {
        if (path.Length == 0)
        {
            return null;
        }

        if (_cached.TryGetValue(path, out var cached))
        {
            if (!cached.IsDestroyed)
            {
                return cached.SceneObject;
            }

            _cached.Remove(path);
        }

        if ((Scenes.FindObject(path)?.Transform ?? ComponentUtils.FindByPath(path)) is not { } found)
        {
            Log.Info(NotFound + path);
            return null;
        }

        return (_cached[path] = found).SceneObject;
    }
}
