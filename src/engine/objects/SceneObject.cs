using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>
/// A named node of the object tree, holding a transform and other components. A new one is a template: it belongs to no scene and
/// hears no callbacks until it is parented to an object of a scene, added to a scene, or instantiated.
/// </summary>
public sealed class SceneObject : SceneNode
{
    private static readonly Stack<List<Behaviour>> SpareLists = [];

    private readonly List<Component> _components = [];
    private bool _isDismantling;

    public SceneObject(string name)
        : this(name, new Transform())
    {
    }

    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        OwnTransform = Add(transform);
    }

    public override string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>0 to 31; cameras choose what they draw by it.</summary>
    public int Layer { get; set; }

    public HideFlags HideFlags { get; set; }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    public bool ActiveSelf
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>In a scene, active, and with every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>In the order of adding, the transform first. Copy it before adding or destroying components in a loop.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal Transform OwnTransform { get; }

    private protected override SceneObject Owner => this;

    /// <summary>A new template object with a rectangle, for the UI.</summary>
    public static SceneObject Ui(string name) => new(name, new UiRect());

    /// <summary>A new, empty object in the running game: under the parent, or at the root of the active scene.</summary>
    public static SceneObject Spawn(string name, Transform? parent = null)
    {
        var spawned = parent is UiRect ? Ui(name) : new SceneObject(name);
        spawned.PlaceUnder(parent);
        return spawned;
    }

    /// <summary>Attaches a component. On an active object of a scene it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            behaviour.Create();
            behaviour.Refresh();
        }

        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type componentType) => Add(Cloner.Construct(componentType));

    public override void DestroyNow()
    {
        if (_isDismantling)
        {
            return;
        }

        _isDismantling = true;
        RefreshActivity();
        Dismantle();
        Scene?.RemoveRoot(this);
        Transform.Detach();
    }

    internal void Forget(Component component) => _components.Remove(component);

    internal void PlaceUnder(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent is null)
        {
            Scenes.Active.Add(this);
        }
        else
        {
            Transform.SetParent(parent, keepWorldPlacement);
        }
    }

    /// <summary>Follows a change of parent or scene: hands the scene down the tree and wakes or silences what it holds.</summary>
    internal void MoveTo(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        if (Transform.Parent is null)
        {
            scene?.AddRoot(this);
        }

        if (scene != Scene)
        {
            AssignScene(scene);
        }

        RefreshActivity();
    }

    private void AssignScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.AssignScene(scene);
        }
    }

    /// <summary>
    /// Settles the flags of the whole subtree before any callback runs, and creates every behaviour before enabling any,
    /// so that a callback never meets a half-woken neighbour.
    /// </summary>
    private void RefreshActivity()
    {
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        PropagateActivity(Transform.Parent?.SceneObject.ActiveInHierarchy ?? Scene is not null, affected);
        affected.ForEach(static behaviour => behaviour.Create());
        affected.ForEach(static behaviour => behaviour.Refresh());
        affected.Clear();
        SpareLists.Push(affected);
    }

    private void PropagateActivity(bool parentIsActive, List<Behaviour> affected)
    {
        var active = parentIsActive && ActiveSelf && !_isDismantling;
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        Transform.OnActivityChanged();
        foreach (var component in _components)
        {
            if (component is Behaviour behaviour)
            {
                affected.Add(behaviour);
            }
        }

        if (!active)
        {
            Routines.StopAllOn(this);
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.PropagateActivity(active, affected);
        }
    }

    private void Dismantle()
    {
        _isDismantling = true;
        for (var i = _components.Count - 1; i >= 0; i = Math.Min(i, _components.Count) - 1)
        {
            // Last added first, so that the transform outlives every callback.
            _components[i].Dismantle();
        }

        foreach (var child in Transform.Children.ToArray())
        {
            // A callback may have moved the child to safety.
            if (child.Parent == Transform)
            {
                child.SceneObject.Dismantle();
            }
        }

        IsDestroyed = true;
    }
}
