using System.Reflection;
using System.Runtime.CompilerServices;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Remembers, for each component class, which of its members are injected.</summary>
public static class QuorDependencyCache
{
    [OnLogoutPersist]
    private static readonly Dictionary<Type, MemberInfo[]> DependencyMembersCache = [];

    /// <summary>The class's own members first, then those of its bases, private ones included.</summary>
    public static IReadOnlyList<MemberInfo> GetDependencyMembers(Type behaviourType)
    {
        if (!DependencyMembersCache.TryGetValue(behaviourType, out var members))
        {
            DependencyMembersCache[behaviourType] = members = GetDependencyMembersInternal(behaviourType);
        }

        return members;
    }

    /// <summary>
    /// Fills the cache for every behaviour class in these trees, inactive parts included. Done in the frame that builds a scene,
    /// it spares the frame that wakes the scene, on an open screen, the reflection over each class that it meets first.
    /// </summary>
    public static void Prepare(IReadOnlyList<SceneNode> roots)
    {
        List<QuorBehaviour> behaviours = [];
        foreach (var root in roots)
        {
            root.CollectInChildren(behaviours, includeInactive: true);
        }

        foreach (var behaviour in behaviours)
        {
            GetDependencyMembers(behaviour.GetType());
        }
    }

    private static MemberInfo[] GetDependencyMembersInternal(Type behaviourType)
    {
        var members = ReflectionUtils.GetPropertyAndFieldInfos(behaviourType)
            .Where(member => member.IsDefined(typeof(QuorDependency)) && !ReflectionUtils.GetMemberType(member).IsPrimitive)
            .ToLookup(member => member.DeclaringType);
        return [.. ReflectionUtils.Lineage(behaviourType).SelectMany(owner => members[owner]).Select(StoreOf)];
    }

    /// <summary>
    /// The field behind an auto-implemented property, which is filled in the property's place. Setting a property through reflection
    /// has the runtime generate and compile a stub for its setter, in the frame that first opens a screen with it; a field is set
    /// directly.
    /// </summary>
    private static MemberInfo StoreOf(MemberInfo member) =>
        member is PropertyInfo { SetMethod: { } setter, DeclaringType: { } owner } property
        && setter.IsDefined(typeof(CompilerGeneratedAttribute))
        && owner.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic) is { } field
            ? field
            : member;
}
