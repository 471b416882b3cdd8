/*
 * Clones in two passes that share one map from originals to copies. CopyTree first builds every
 * object and component of the tree and records each pair; only then does Clone fill the component
 * fields, sending each value through Remap. Remap looks in the map before it copies anything, so
 * references inside the tree lead to the copy, and shared or circular values are copied once.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace QuorVale.Runtime;

/// <summary>Copies one object tree, pointing every reference into the tree at the matching part of the copy.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Compares by reference, so two equal but separate objects keep separate copies.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>The copy of <paramref name="original"/> within a detached copy of its whole scene object.</summary>
    public static T Clone<T>(T original)
        where T : SceneNode
    {
        var cloner = new Cloner();
        cloner.CopyTree(original.SceneObject);
        // Must wait for the whole tree: a field may refer to a component of a later child, which
        // has no copy until then.
        foreach (var (source, copy) in cloner._components)
        {
            foreach (var field in CloningRules.AuthoredFieldsOf(source.GetType()))
            {
                // Writes the field itself, so no property setter runs; copying Enabled does not
                // call Refresh.
                field.SetValue(copy, cloner.Remap(field.GetValue(source)));
            }
        }

        return (T)cloner._copies[original];
    }

    /// <summary>
    /// Also accepts a parameterless constructor that is not public.
    /// </summary>
    public static Component Construct(Type type) => Activator.CreateInstance(type, nonPublic: true) as Component
        ?? throw new ArgumentException($"{type} is not a component.", nameof(type));

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowCopy(object value);

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.Transform.Copy())
        {
            Tag = original.Tag,
            Layer = original.Layer,
            HideFlags = original.HideFlags,
            ActiveSelf = original.ActiveSelf,
        };
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        // The first component is skipped, as the transform's copy went in through the constructor.
        foreach (var component in original.Components[1..])
        {
            var twin = copy.Add(component.GetType());
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in original.Transform.Children)
        {
            CopyTree(child.SceneObject).Transform.SetParent(copy.Transform);
        }

        return copy;
    }

    /// <summary>
    /// The order of cases matters. The map comes before the EngineObject case, which keeps
    /// references to things outside the tree as they are. A list of two buttons in the tree and one
    /// outside becomes two copies and the same third.
    /// </summary>
    private object? Remap(object? value) => value switch
    {
        null or string or float or int or bool or Enum => value,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        EngineObject => value,
        Delegate callback => RemapDelegate(callback),
        Array array => CopyArray(array),
        IDictionary map when CloningRules.IsCollection(map.GetType()) => CopyMap(map),
        IList list when CloningRules.IsCollection(list.GetType()) => CopyList(list),
        _ => CloningRules.NeedsOwnCopy(value.GetType()) ? CopyPlain(value) : value,
    };

    /// <summary>
    /// Each entry has its own target, so the chain is taken apart and rebuilt in order. Static
    /// methods and targets that stay shared keep their delegate.
    /// </summary>
    private Delegate? RemapDelegate(Delegate callback)
    {
        Delegate? chain = null;
        foreach (var single in callback.GetInvocationList())
        {
            var target = Remap(single.Target);
            chain = Delegate.Combine(chain, target == single.Target ? single : single.Method.CreateDelegate(single.GetType(), target));
        }

        return chain;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // Recorded before the elements are visited, so an element that leads back to the array
        // finds this copy.
        _copies[array] = copy;
        // Arrays of more than one dimension keep their original elements.
        for (var i = 0; array.Rank == 1 && i < array.Length; i++)
        {
            copy.SetValue(Remap(array.GetValue(i)), i);
        }

        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = EmptyLike(list);
        foreach (var item in list)
        {
            copy.Add(Remap(item));
        }

        return copy;
    }

    private IDictionary CopyMap(IDictionary map)
    {
        var copy = EmptyLike(map);
        foreach (DictionaryEntry entry in map)
        {
            // Keys are remapped too, so a map keyed by objects of the tree is keyed by their
            // copies.
            copy.Add(Remap(entry.Key) ?? entry.Key, Remap(entry.Value));
        }

        return copy;
    }

    private T EmptyLike<T>(T collection)
        where T : class
    {
        var empty = Activator.CreateInstance(collection.GetType()) as T
            ?? throw new InvalidOperationException($"Cannot copy {collection}.");
        _copies[collection] = empty;
        return empty;
    }

    private object CopyPlain(object value)
    {
        var copy = ShallowCopy(value);
        _copies[value] = copy;
        foreach (var (field, isTransient) in CloningRules.FieldsOfPlain(value.GetType()))
        {
            // Setting null through reflection gives a value type its default, so a transient int
            // becomes 0.
            field.SetValue(copy, isTransient ? null : Remap(field.GetValue(value)));
        }

        return copy;
    }
}
