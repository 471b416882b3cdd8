using System.Numerics;
using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>An object's place in the tree and in space. The order of children is also the order of drawing.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Copy it before re-parenting or destroying children in a loop.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;
        set
        {
            if (Parent is null)
            {
                SceneObject.Scene?.MoveRoot(SceneObject, value);
                return;
            }

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    /// <summary>In degrees, reported in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>In the world; for the UI, that is the logical screen.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales up the tree; exact unless a rotation lies between uneven scales.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _isStale = false;
            }

            return ref _localToWorld;
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>A descendant by its path of direct children, such as "Panel/Title", active or not.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var name in path.AsSpan().Split('/'))
        {
            node = node?.ChildNamed(path.AsSpan(name));
        }

        return node;
    }

    /// <summary>Whether this is the other transform or lies below it.</summary>
    public bool IsAtOrBelow(Transform ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the object under another (as its last child) and into that one's scene, or to the root of its own scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsAtOrBelow(this)))
        {
            throw new InvalidOperationException($"{SceneObject.Path} cannot become a child of {parent.SceneObject.Path}.");
        }

        var placement = keepWorldPlacement ? CapturePlacement() : (Placement?)null;
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        parent?.OnChildrenChanged();
        OnParentChanged();
        if (placement is { } kept)
        {
            RestorePlacement(kept);
        }

        SceneObject.MoveTo((parent ?? this).SceneObject.Scene);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>From the world to this object's space. An axis scaled to nothing maps to 0 instead of spoiling the others.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var offset = (Parent?.InverseTransformPoint(world) ?? world) - LocalPosition;
        var unrotated = LocalRotation.IsIdentity ? offset : Vector3.Transform(offset, Quaternion.Conjugate(LocalRotation));
        return Divide(unrotated, LocalScale, Vector3.Zero);
    }

    /// <summary>Turns +Z towards a point of the world.</summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.Facing(target - Position, Vector3.UnitY);

    public override void DestroyNow() => SceneObject.DestroyNow();

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    internal virtual Transform Copy() => new() { LocalPosition = LocalPosition, LocalRotation = LocalRotation, LocalScale = LocalScale };

    internal virtual void OnActivityChanged()
    {
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    private protected virtual void OnChildrenChanged()
    {
    }

    private protected virtual void OnParentChanged() => Invalidate();

    private protected virtual Placement CapturePlacement() => new(Position, Rotation, WorldScale, Vector2.Zero);

    private protected virtual void RestorePlacement(Placement placement)
    {
        Position = placement.Position;
        Rotation = placement.Rotation;
        LocalScale = Divide(placement.Scale, Parent?.WorldScale ?? Vector3.One, LocalScale);
    }

    /// <summary>A stale transform's descendants are all stale too, so the walk stops there.</summary>
    private protected void Invalidate()
    {
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        foreach (var child in _children)
        {
            child.Invalidate();
        }
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereZero) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), whereZero, value / by);

    private protected readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size);
}
