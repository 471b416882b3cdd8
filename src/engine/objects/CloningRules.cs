/*
 * Answers Cloner's questions about types by reflection and keeps the answers in static
 * dictionaries, since they depend on the type alone. Components and plain objects follow different
 * rules: a component gives only its authored fields, while a plain object that needs its own copy
 * gives all of them, with the transient ones marked. Whether it needs one depends mainly on
 * whether its type can lead to a scene node or a delegate. The dictionaries have no lock, so calls
 * must not overlap on several threads.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuorVale.Runtime;

/// <summary>Decides, once per type, which fields a clone takes from its template and which values need a copy of their own.</summary>
internal static class CloningRules
{
    /// <summary>
    /// Reflection does not return a base class's private fields from the derived type, so FieldsOf
    /// reads each level by itself.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string BackingFieldSuffix = ">k__BackingField";

    private static readonly Dictionary<Type, FieldInfo[]> AuthoredFields = [];
    private static readonly Dictionary<Type, (FieldInfo Field, bool IsTransient)[]> PlainFields = [];
    private static readonly Dictionary<Type, bool> OwnCopy = [];

    /// <summary>The fields of a component that a template can fill.</summary>
    public static FieldInfo[] AuthoredFieldsOf(Type component) => AuthoredFields.TryGetValue(component, out var fields)
        ? fields
        : AuthoredFields[component] = [.. FieldsOf(component, stopAt: typeof(Component)).Where(IsAuthored)];

    /// <summary>
    /// Private fields are included, because the shallow copy holds them too and they may point into
    /// the template.
    /// </summary>
    public static (FieldInfo Field, bool IsTransient)[] FieldsOfPlain(Type type) => PlainFields.TryGetValue(type, out var fields)
        ? fields
        : PlainFields[type] = [.. FieldsOf(type).Select(field => (field, IsTransient(field)))];

    /// <summary>Whether a value that is neither a scene node, a delegate nor a collection is copied or shared.</summary>
    public static bool NeedsOwnCopy(Type type) => OwnCopy.TryGetValue(type, out var needs)
        ? needs
        : OwnCopy[type] = type.IsDefined(typeof(AuthoredAttribute)) || IsCompilerMade(type) || CanReachScene(type, []);

    /// <summary>
    /// Cloner creates these empty and adds the items, hence the public parameterless constructor.
    /// List and Dictionary qualify; HashSet does not, as it has no non-generic IList.
    /// </summary>
    public static bool IsCollection(Type type) => type.IsArray
        || (type.IsGenericType && !IsCompilerMade(type) && type.GetConstructor(Type.EmptyTypes) is not null
            && (type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary))));

    /// <summary>The captured variables of a lambda, or the wrapper behind a collection expression.</summary>
    private static bool IsCompilerMade(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute)) && FieldsOf(type).Any();

    private static bool CanReachScene(Type type, HashSet<Type> seen)
    {
        // A delegate counts because its target may be part of the tree.
        if (type.IsAssignableTo(typeof(SceneNode)) || type.IsAssignableTo(typeof(Delegate)))
        {
            return true;
        }

        // A type already seen adds nothing new, which also ends the recursion for types that
        // contain themselves. PointerEvent has SceneObject fields but stops here, being marked as
        // shared.
        if (type.IsPrimitive || type.IsDefined(typeof(SharedAttribute)) || type.IsAssignableTo(typeof(EngineObject)) || !seen.Add(type))
        {
            return false;
        }

        if (type.GetElementType() is { } element)
        {
            return CanReachScene(element, seen);
        }

        if (TypeRegistry.IsOwn(type.Assembly))
        {
            return FieldsOf(type).Any(field => CanReachScene(field.FieldType, seen));
        }

        // Types from other assemblies are judged by their type arguments, not their fields:
        // KeyValuePair<string, SceneObject> can reach the scene, Task<SceneObject> counts as
        // shared.
        return (type.IsValueType || type.IsAssignableTo(typeof(IEnumerable)))
            && type.GenericTypeArguments.Any(part => CanReachScene(part, seen));
    }

    private static bool IsAuthored(FieldInfo field)
    {
        // Comes first, so a transient mark wins over an authored one.
        if (IsTransient(field))
        {
            return false;
        }

        if (field.IsDefined(typeof(AuthoredAttribute)))
        {
            return true;
        }

        if (PropertyOf(field) is not { } property)
        {
            // A public readonly list is taken, a public readonly int is not.
            return (field.IsPublic || field.IsAssembly) && (!field.IsInitOnly || IsFilledInPlace(field.FieldType));
        }

        // The setter decides if there is one: Behaviour.Enabled is copied, IsActiveAndEnabled with
        // its private setter is not.
        return property.SetMethod is { } setter ? IsOpen(setter) : IsOpen(property.GetMethod) && IsFilledInPlace(field.FieldType);
    }

    private static bool IsFilledInPlace(Type type) => IsCollection(type) || type.IsDefined(typeof(AuthoredAttribute));

    private static bool IsOpen(MethodInfo? accessor) => accessor is { IsPublic: true } or { IsAssembly: true };

    /// <summary>
    /// An attribute on an auto-property is not on its backing field, so both are asked.
    /// </summary>
    private static bool IsTransient(FieldInfo field) =>
        field.IsDefined(typeof(TransientAttribute)) || PropertyOf(field)?.IsDefined(typeof(TransientAttribute)) == true;

    /// <summary>
    /// The field "&lt;Enabled&gt;k__BackingField" leads to the property Enabled; ordinary fields
    /// give null.
    /// </summary>
    private static PropertyInfo? PropertyOf(FieldInfo field) => field.Name.EndsWith(BackingFieldSuffix, StringComparison.Ordinal)
        ? field.DeclaringType?.GetProperty(field.Name[1..^BackingFieldSuffix.Length], Declared)
        : null;

    /// <summary>
    /// Leaves out the fields of stopAt and everything above it; without one, the walk ends at
    /// object.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type type, Type? stopAt = null) =>
        type == stopAt || type.BaseType is null ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType, stopAt));
}
