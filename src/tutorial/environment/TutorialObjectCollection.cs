using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>Finds the scene objects that the tables name by path.</summary>
public sealed class TutorialObjectCollection
{
    private readonly Dictionary<string, Transform> _cached = [];

    public static SceneObject? Find(string path) => ServiceLocator.Get<TutorialObjectCollection>().GetObjectInstanceByName(path);

    /// <summary>
    /// The object at a path as written, without the cache: the first active object whose path ends with it, else the path from a
    /// root object of a loaded scene down, inactive objects included.
    /// </summary>
    /// <remarks>
    /// The tutorial tables' own description has a path begin at a root object and search each further name among all the
    /// descendants of the one before. The lookups that this one is made of read a path otherwise, and they are followed: the engine's
    /// find also takes a path that begins below a root, and the path walk takes each further name among the direct children only.
    /// </remarks>
    public static Transform? Look(string path) =>
        path.Length == 0 ? null : Scenes.FindObject(path)?.Transform ?? ComponentUtils.FindByPath(path);

    /// <summary>The object at a path exactly as written: a cached one while it lasts, else the one that <see cref="Look"/> finds.</summary>
    public SceneObject? GetObjectInstanceByName(string path)
    {
        if (_cached.TryGetValue(path, out var cached))
        {
            if (!cached.IsDestroyed)
            {
                return cached.SceneObject;
            }

            _cached.Remove(path);
        }

        return Look(path) is { } found ? (_cached[path] = found).SceneObject : null;
    }
}
