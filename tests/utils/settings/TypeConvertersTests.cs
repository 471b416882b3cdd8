/*
 * Checks the converters that DataValue uses between typed values and setting texts, and the
 * registry that holds one converter for a type. The first theory goes from value to text and back,
 * the second from text to value, where null means that the text was not accepted.
 */
using QuorVale.Common.Settings;
using QuorVale.Runtime;

namespace QuorVale.Common.Tests;

public sealed class TypeConvertersTests : IDisposable
{
    /// <summary>
    /// A float is written with seven significant digits and a double with fifteen, a decimal keeps
    /// its trailing zero, and a text loses its enclosing quotes.
    /// </summary>
    public static TheoryData<object, string> Written => new()
    {
        { true, "True" },
        { -7L, "-7" },
        { 12345678f, "1.234568E+07" },
        { 0.00001f, "1E-05" },
        { 1d / 3, "0.333333333333333" },
        { 1.50m, "1.50" },
        { new DateTime(2024, 3, 5, 14, 7, 9), "03/05/2024 14:07:09" },
        { "\"a\"", "a" },
        { DayOfWeek.Monday, "Monday" },
        { TimeSpan.FromMinutes(90), "01:30:00" },
    };

    /// <summary>
    /// The registry is static; without this reset the removal of the int converter would reach
    /// later tests.
    /// </summary>
    public void Dispose() => ProcessState.Reset();

    [Theory]
    [MemberData(nameof(Written))]
    public void Values_are_written_in_their_stored_form(object value, string text)
    {
        var setting = new DataValue("v", value);

        Assert.Equal(text, setting.RawValue);
        Assert.IsType(value.GetType(), setting.GetValue(value.GetType()));
    }

    /// <summary>
    /// Thousands separators are accepted for double but not for int: 1,234.5e1 gives 12345. Enum
    /// names may carry their type name in front, but case must match and numbers are refused.
    /// </summary>
    [Theory]
    [InlineData(typeof(bool), "ON", true)]
    [InlineData(typeof(bool), " true", null)]
    [InlineData(typeof(int), " -7 ", -7)]
    [InlineData(typeof(int), "1,000", null)]
    [InlineData(typeof(byte), "256", null)]
    [InlineData(typeof(double), "1,234.5e1", 12345d)]
    [InlineData(typeof(decimal), "1e3", null)]
    [InlineData(typeof(char), "ab", null)]
    [InlineData(typeof(char), "", '\0')]
    [InlineData(typeof(int?), "", null)]
    [InlineData(typeof(DayOfWeek), "DayOfWeek. Monday ", DayOfWeek.Monday)]
    [InlineData(typeof(DayOfWeek), "monday", null)]
    [InlineData(typeof(DayOfWeek), "1", null)]
    [InlineData(typeof(TimeSpan), "soon", null)]
    public void Texts_read_as_a_value_or_as_none(Type type, string text, object? expected) =>
        Assert.Equal(expected, new DataValue("v", text).GetValue(type));

    [Fact]
    public void A_type_has_one_converter_at_a_time()
    {
        Assert.Throws<InvalidOperationException>(() => TypeConverters.RegisterTypeStringConverter(new Int32StringConverter()));

        TypeConverters.DeregisterTypeStringConverter(typeof(int));

        // With its own converter gone, int falls back to the default one, which does not count as
        // registered, so a second removal throws.
        Assert.IsType<DefaultConverter>(TypeConverters.FindTypeStringConverter(typeof(int)));
        Assert.Throws<InvalidOperationException>(() => TypeConverters.DeregisterTypeStringConverter(typeof(int)));
    }
}
