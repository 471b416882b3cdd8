using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>A named set of root objects that is loaded and unloaded as one.</summary>
[Shared]
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Copy it before adding, moving or destroying roots in a loop.</summary>
    public ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(_roots);

    /// <summary>Makes the node's object (a template, or an object of any scene) a root of this scene.</summary>
    public T Add<T>(T node)
        where T : SceneNode
    {
        node.Transform.SetParent(null, keepWorldPlacement: true);
        node.SceneObject.MoveTo(this);
        return node;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    /// <summary>Last root first, so that what came first (the services) is there for the farewells of the rest.</summary>
    internal void Unload()
    {
        while (_roots.Count > 0)
        {
            var root = _roots[^1];
            root.DestroyNow();
            _roots.Remove(root);
        }

        IsLoaded = false;
    }
}
