using System.Reflection;
using System.Text;

namespace QuorVale.Core;

/// <summary>Adds up the rough memory size of object graphs, counting each object once until it is cleared.</summary>
internal sealed class SizeEstimator
{
    private const int PointerSize = 8;

    private readonly HashSet<object?> _references = new(ReferenceEqualityComparer.Instance);

    public void Clear() => _references.Clear();

    public long Measure(object? root) => _references.Add(root) ? Estimate(root) : 0;

    private long Estimate(object? value) => value switch
    {
        null or long or ulong or double or nint or nuint or Pointer => PointerSize,
        bool or byte or sbyte => 1,
        char or short or ushort => 2,
        int or uint or float => 4,
        decimal => 16,
        string text => Encoding.Default.GetByteCount(text) + PointerSize,
        Enum member => Estimate(Convert.ChangeType(member, member.GetTypeCode())),
        Array array => PointerSize + array.Cast<object?>().Sum(Estimate),
        _ => PointerSize + ReflectionUtils.GetFieldInfos(value.GetType())
            .Where(field => !field.IsStatic).Sum(field => Estimate(value, field)),
    };

    /// <summary>A field that cannot be read adds nothing, whatever the reason, and the walk goes on.</summary>
    private long Estimate(object owner, FieldInfo field)
    {
        try
        {
            return EstimateHeld(field.FieldType, field.GetValue(owner));
        }
        catch (Exception)
        {
            return 0;
        }
    }

    /// <summary>
    /// Only a field declared as a reference type other than text asks whether its value was met before; a text or a value in a field
    /// of its own type is counted in full each time.
    /// </summary>
    private long EstimateHeld(Type declared, object? value) =>
        value is null || declared.IsValueType || declared == typeof(string) || _references.Add(value) ? Estimate(value) : PointerSize;
}
