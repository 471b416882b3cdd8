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

    /// <summary>Each name is looked for among the descendants of the one before. An active object is preferred, then the nearest.</summary>
    public SceneObject? GetObjectInstanceByName(string path)
    {
        if (path.Length == 0)
        {
            return null;
        }

        // A list renames and puts away the rows that it reuses, so a cached object has to prove itself again.
        var names = path.Split('/');
        if (_cached.GetValueOrDefault(path) is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true } cached && IsAt(cached, names))
        {
            return cached.SceneObject;
        }

        var found = Scenes.FindAll<Transform>(includeInactive: true)
            .Where(node => IsAt(node, names))
            .MinBy(node => (!node.SceneObject.ActiveInHierarchy, DepthOf(node)));
        if (found is null)
        {
            Log.Info(NotFound + path);
            return null;
        }

        return (_cached[path] = found).SceneObject;
    }

    private static int DepthOf(Transform node) => node.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    private static bool IsAt(Transform node, ReadOnlySpan<string> names) =>
        node.Name.StartsWith(names[^1], StringComparison.Ordinal)
        && node.Name.AsSpan(names[^1].Length) is "" or Templates.InstanceSuffix
        && (names.Length == 1 || IsAtOrBelow(node.Parent, names[..^1]));

    private static bool IsAtOrBelow(Transform? node, ReadOnlySpan<string> names) =>
        node is not null && (IsAt(node, names) || IsAtOrBelow(node.Parent, names));
}
