/*
 * Answers questions about types by reflection and keeps the costlier answers in static caches for
 * the life of the process. The lists of members walk Lineage, reading what each class declares
 * itself, and the combined list is built from the property and field lists. Access by name goes
 * through MembersNamed, then GetMemberValue or SetMemberValue. The caches are concurrent, so
 * several threads may ask at once, but callers share the cached arrays and must not write to them.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Cached questions about types, and access to members by descriptor or by name.</summary>
public static class ReflectionUtils
{
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// DeclaredOnly goes with Lineage: without it, inherited members would be listed again at each
    /// level, while private members of base classes show up only when their own class is asked.
    /// </summary>
    private const BindingFlags Declared = AnyAccess | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Lookups with these flags include inherited members, but not the private ones of a base
    /// class.
    /// </summary>
    private const BindingFlags ByName = AnyAccess | BindingFlags.Instance | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<(Type, bool), Type[]> SubtypesCache = [];
    private static readonly ConcurrentDictionary<(Type, bool), Type[]> IncludingSelfSubtypesCache = [];
    private static readonly ConcurrentDictionary<Type, string[]> EnumNamesCache = [];
    private static readonly ConcurrentDictionary<Type, Array> EnumValuesCache = [];
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldInfosCache = [];
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> PropertyInfosCache = [];
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> PropertyAndFieldInfosCache = [];
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> MethodInfosCache = [];

    public static Type GetMemberType(MemberInfo member) => member switch
    {
        PropertyInfo property => property.PropertyType,
        FieldInfo field => field.FieldType,
        _ => throw UnexpectedKind(member),
    };

    /// <summary>
    /// For a static member obj is ignored. An exception from a getter arrives as itself, not
    /// wrapped.
    /// </summary>
    public static object? GetMemberValue(MemberInfo member, object? obj) => member switch
    {
        PropertyInfo property => property.GetValue(obj, BindingFlags.DoNotWrapExceptions, null, null, null),
        FieldInfo field => field.GetValue(obj),
        _ => throw UnexpectedKind(member),
    };

    public static void SetMemberValue(MemberInfo member, object? obj, object? value)
    {
        // A property without a setter raises ArgumentException here.
        if (member is PropertyInfo property)
        {
            property.SetValue(obj, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        else if (member is FieldInfo field)
        {
            field.SetValue(obj, value);
        }
        else
        {
            throw UnexpectedKind(member);
        }
    }

    /// <summary>The field, or else the property, of that name; case is ignored.</summary>
    public static object? GetValue(object? parentObject, string childName) =>
        MembersNamed(parentObject, childName).FirstOrDefault() is { } member ? GetMemberValue(member, parentObject) : null;

    /// <summary>Sets the field and then the property of that name; case is ignored.</summary>
    public static void SetValue(object? parentObject, string childName, object? childValue)
    {
        // Both are written if both match, so the property's setter runs last and may override what
        // was put in the field.
        foreach (var member in MembersNamed(parentObject, childName))
        {
            SetMemberValue(member, parentObject, childValue);
        }
    }

    /// <summary>
    /// A missing method does nothing, and a return value is dropped. Overloads that share the name
    /// raise AmbiguousMatchException.
    /// </summary>
    public static void SetMethodValue(object parent, string methodName, object?[]? methodValue) =>
        parent.GetType().GetMethod(methodName, ByName)?.Invoke(parent, BindingFlags.DoNotWrapExceptions, null, methodValue, null);

    /// <summary>
    /// The element at an index of <paramref name="parentObject"/>, which is itself the collection: the walk takes one step more
    /// than the index and reads where it stands, so an index past the end gets the collection's own answer for that.
    /// </summary>
    public static object? GetIndexValue(object parentObject, string collectionName, int collectionIndex)
    {
        var walk = ((IEnumerable)parentObject).GetEnumerator();
        // An enumerator starts before the first element, so index 2 takes three moves, for steps
        // 0, 1 and 2.
        for (var step = 0; step <= collectionIndex; step++)
        {
            walk.MoveNext();
        }

        return walk.Current;
    }

    public static Type[] GetSubclassesOfTypeInSameAssembly(Type? type, bool includeOwnType = false, bool includeAbstract = false)
    {
        if (type is null)
        {
            return [];
        }

        // The cache key holds includeAbstract but not includeOwnType, so the two kinds of answer
        // need separate caches.
        var cache = includeOwnType ? IncludingSelfSubtypesCache : SubtypesCache;
        // For an interface this finds its implementers. The abstract filter also applies to the
        // type itself: an abstract base with includeOwnType is left out unless includeAbstract is
        // set.
        return cache.GetOrAdd((type, includeAbstract), _ =>
        [
            .. type.Assembly.GetTypes()
                .Where(type.IsAssignableFrom)
                .Where(candidate => (includeOwnType || candidate != type) && (includeAbstract || !candidate.IsAbstract)),
        ]);
    }

    /// <summary>
    /// Names come in the order of their values, as in GetEnumValues, so the same index fits both
    /// arrays.
    /// </summary>
    public static string[] GetEnumNames(Type enumType) => EnumNamesCache.GetOrAdd(enumType, Enum.GetNames);

    public static Array GetEnumValues(Type enumType) => EnumValuesCache.GetOrAdd(enumType, Enum.GetValues);

    /// <summary>Parses a member name or number; an unknown name is logged and gives the enumeration's first value.</summary>
    public static object? TryParseEnum(Type? enumType, string? value)
    {
        if (enumType is null)
        {
            return ParseFailed("Null enum type.");
        }

        if (string.IsNullOrEmpty(value))
        {
            return ParseFailed($"Null or empty value. type {enumType.Name}");
        }

        try
        {
            // Case matters, and a number is accepted even if no member has it. A number too big
            // for the underlying type raises OverflowException, which the catch below lets
            // through.
            return Enum.Parse(enumType, value);
        }
        catch (ArgumentException)
        {
            var values = GetEnumValues(enumType);
            // The first value is the lowest by unsigned value, not the first declared: members set
            // to 5, 0 and 3 fall back to 0.
            return values.Length > 0
                ? ParseFailed($"Could not find value. {value} in type {enumType.Name}", values.GetValue(0))
                : ParseFailed($"Zero length enum. {value} in type {enumType.Name}");
        }
    }

    /// <summary>
    /// Fields of the most derived class come first, and private fields of bases are included, as
    /// are the backing fields of auto-properties.
    /// </summary>
    public static IReadOnlyList<FieldInfo> GetFieldInfos(Type type) =>
        FieldInfosCache.GetOrAdd(type, static key => [.. Lineage(key).SelectMany(owner => owner.GetFields(Declared))]);

    /// <summary>
    /// An overridden property appears once for each class that declares it, the override before its
    /// base.
    /// </summary>
    public static IReadOnlyList<PropertyInfo> GetPropertyInfos(Type type) =>
        PropertyInfosCache.GetOrAdd(type, static key => [.. Lineage(key).SelectMany(owner => owner.GetProperties(Declared))]);

    /// <summary>
    /// The special-name filter drops property and event accessors and operators.
    /// </summary>
    public static IReadOnlyList<MethodInfo> GetMethodInfos(Type type) => MethodInfosCache.GetOrAdd(type, static key =>
        [.. Lineage(key).SelectMany(owner => owner.GetMethods(Declared)).Where(method => !method.IsSpecialName)]);

    public static IReadOnlyList<MemberInfo> GetPropertyAndFieldInfos(Type type) =>
        PropertyAndFieldInfosCache.GetOrAdd(type, static key => [.. GetPropertyInfos(key), .. GetFieldInfos(key)]);

    /// <summary>
    /// The match is exact, so a member of a derived type is left out. An auto-property of type T
    /// appears along with its backing field.
    /// </summary>
    public static IEnumerable<MemberInfo> GetMemberInfosOfType<T>(Type type) =>
        GetPropertyAndFieldInfos(type).Where(member => GetMemberType(member) == typeof(T));

    /// <summary>
    /// Take(1) gives one pair for a marked member even if the attribute is repeated, and none for
    /// an unmarked one.
    /// </summary>
    public static IEnumerable<(MemberInfo Member, T Attribute)> GetMemberInfosWithAttribute<T>(Type type)
        where T : Attribute =>
        GetPropertyAndFieldInfos(type).SelectMany(member => member.GetCustomAttributes<T>().Take(1), (member, marker) => (member, marker));

    public static bool IsEnumerableType(Type type) => typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// IsGeneric must be checked first, as GetGenericTypeDefinition throws on other types. A class
    /// derived from List&lt;T&gt; doesn't count.
    /// </summary>
    public static bool IsGenericList(Type type) => IsGeneric(type) && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsGeneric(Type type) => type.IsGenericType;

    /// <summary>The type and its bases, most derived first, without <see cref="object"/>.</summary>
    public static IEnumerable<Type> Lineage(Type type)
    {
        // The null test ends the walk for an interface, which has no base type, so interfaces it
        // extends aren't visited.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            yield return current;
        }
    }

    private static IEnumerable<MemberInfo> MembersNamed(object? owner, string name)
    {
        // The field comes first and the iterator is lazy, so GetValue never looks for a property
        // once a field is found. A null owner yields nothing.
        if (owner?.GetType().GetField(name, ByName) is { } field)
        {
            yield return field;
        }

        if (owner?.GetType().GetProperty(name, ByName) is { } property)
        {
            yield return property;
        }
    }

    private static object? ParseFailed(string reason, object? fallback = null)
    {
        Log.Error($"[ENUM PARSE FAILED] {reason}");
        return fallback;
    }

    private static InvalidCastException UnexpectedKind(MemberInfo member) => new($"Unexpected MemberInfo.MemberType: {member.MemberType}");

    /// <summary>A table of types by name.</summary>
    public sealed class TypeReflectionData
    {
        public Dictionary<string, Type> NameToType { get; } = [];
    }
}
