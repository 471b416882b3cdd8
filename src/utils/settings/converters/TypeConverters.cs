/*
 * Maps a value's type to the converter that turns it into setting text and back. The table is
 * filled with the built-in converters before first use and again on a process reset, and callers
 * may add or remove entries in between. DataValue looks a converter up on reading and writing, and
 * a type without an entry gets the shared DefaultConverter, not an error.
 */
using QuorVale.Runtime;

namespace QuorVale.Common.Settings;

/// <summary>The process-wide registry that picks the converter for a setting's type.</summary>
public static class TypeConverters
{
    private static readonly Dictionary<Type, ITypeStringConverter> Registered = [];

    static TypeConverters()
    {
        RegisterBuiltIns();
        ProcessState.OnReset(RegisterBuiltIns);
    }

    public static DefaultConverter DefaultConverter { get; } = new();

    public static IReadOnlyDictionary<Type, ITypeStringConverter> TypeStringConverters => Registered;

    /// <summary>
    /// The match is on the exact type, except that an enumeration such as DayOfWeek is looked up as
    /// Enum, so one converter serves them all.
    /// </summary>
    public static ITypeStringConverter FindTypeStringConverter(Type type) =>
        Registered.GetValueOrDefault(type.IsEnum ? typeof(Enum) : type, DefaultConverter);

    /// <summary>
    /// A type that already has an entry is refused, so replacing a converter means deregistering
    /// the old one first.
    /// </summary>
    public static void RegisterTypeStringConverter(ITypeStringConverter converter)
    {
        ArgumentNullException.ThrowIfNull(converter);
        var type = converter.ConvertibleType ?? throw new ArgumentException("The converter names no type.", nameof(converter));
        if (!Registered.TryAdd(type, converter))
        {
            throw new InvalidOperationException($"A converter for type '{type.FullName}' is already registered.");
        }
    }

    public static void DeregisterTypeStringConverter(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!Registered.Remove(type))
        {
            throw new InvalidOperationException($"No converter is registered for type '{type.FullName}'.");
        }
    }

    private static void RegisterBuiltIns()
    {
        ITypeStringConverter[] builtIns =
        [
            new BoolStringConverter(), new ByteStringConverter(), new CharStringConverter(), new DateTimeStringConverter(),
            new DecimalStringConverter(), new DoubleStringConverter(), new EnumStringConverter(), new Int16StringConverter(),
            new Int32StringConverter(), new Int64StringConverter(), new SByteStringConverter(), new SingleStringConverter(),
            new StringStringConverter(), new UInt16StringConverter(), new UInt32StringConverter(), new UInt64StringConverter(),
        ];
        // Registering refuses duplicates, so a refill must empty the table first; this also drops
        // the converters that callers added.
        Registered.Clear();
        Array.ForEach(builtIns, RegisterTypeStringConverter);
    }
}
