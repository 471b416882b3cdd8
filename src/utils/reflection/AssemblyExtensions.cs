/*
 * Reads types and static members through reflection. GetLoadableTypes feeds GetDefinedTypes, and
 * the name and attribute tests below filter GetMutableStaticFields. Static auto-properties with a
 * setter are reported by GetMutableStaticProperties, their backing fields being left out of the
 * field list.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using QuorVale.Runtime;

namespace QuorVale.Common;

/// <summary>Lists an assembly's types and tells a type's own mutable statics from what the compiler generated.</summary>
public static class AssemblyExtensions
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// One type that fails to load does not lose the rest: the failures are logged and the loaded
    /// types returned.
    /// </summary>
    public static IEnumerable<Type> GetLoadableTypes(this Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            foreach (var failure in error.LoaderExceptions)
            {
                Log.Error($"LoaderException: {failure?.Message}");
            }

            // Types holds null for each type that failed; OfType drops those.
            return error.Types.OfType<Type>();
        }
    }

    public static IEnumerable<TypeInfo> GetDefinedTypes(this Assembly assembly) =>
        assembly.GetLoadableTypes().Select(type => type.GetTypeInfo());

    /// <summary>
    /// Covers only fields the type itself declares, not inherited statics. Constants and read-only
    /// primitives or strings are left out; a read-only List stays in, as does a read-only enum or
    /// decimal, neither being primitive.
    /// </summary>
    public static IEnumerable<FieldInfo> GetMutableStaticFields(this Type type) =>
        type.GetFields(Statics).Where(field =>
            CanChange(field) && !field.HasGeneratedName() && !field.IsCompilerGenerated() && !field.IsAnonymousMethodCacheField());

    /// <summary>
    /// A private setter is enough for CanWrite.
    /// </summary>
    public static IEnumerable<PropertyInfo> GetMutableStaticProperties(this Type type) =>
        type.GetProperties(Statics).Where(property => property.CanWrite);

    public static bool IsCompilerGenerated(this MemberInfo member) => member.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    /// <summary>
    /// A C# identifier cannot begin with either character, so handwritten names do not match.
    /// </summary>
    public static bool HasGeneratedName(this MemberInfo member) => member.Name is ['<' or '$', ..];

    public static bool IsAutomaticPropertyBackingField(this FieldInfo field) =>
        field.IsCompilerGenerated() && field.Name.EndsWithFast("BackingField");

    public static bool IsAnonymousMethodCacheField(this FieldInfo field) =>
        field.Name.StartsWithFast("CS$<>") || field.Name.StartsWithFast("<>f__am");

    /// <summary>
    /// Matches a class holding captured variables, such as &lt;&gt;c__DisplayClass3_0, but not
    /// &lt;&gt;c, which holds lambdas that capture nothing.
    /// </summary>
    public static bool IsClosureType(this Type type) =>
        type.HasGeneratedName() && type.IsCompilerGenerated() && (type.Name.Contains("DisplayClass") || type.Name.Contains("AnonStorey"));

    // A read-only field still counts when the object it refers to can change.
    private static bool CanChange(FieldInfo field) =>
        !field.IsLiteral && !(field.IsInitOnly && (field.FieldType.IsPrimitive || field.FieldType == typeof(string)));
}
