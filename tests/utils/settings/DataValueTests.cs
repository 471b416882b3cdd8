/*
 * Checks how DataValue turns setting texts into values and arrays and back, and how DataSet and
 * DataSection find, create and remove named entries. A value keeps its raw text and interprets it
 * when read, so the same text can succeed as one type and fail as another. Array texts stand in
 * braces and are split at a separator shared by the whole process.
 */
using QuorVale.Common.Settings;
using QuorVale.Runtime;

namespace QuorVale.Common.Tests;

public sealed class DataValueTests : IDisposable
{
    /// <summary>
    /// One test changes the static separator, and without this reset later tests would split their
    /// arrays at the wrong character.
    /// </summary>
    public void Dispose() => ProcessState.Reset();

    /// <summary>
    /// Spaces around elements are dropped, a nested array stays one element with its braces, and
    /// separators or braces inside quotes do not count. An escaped quote does not end the quoted
    /// part, and its backslash stays in the result.
    /// </summary>
    [Theory]
    [InlineData("{ }")]
    [InlineData(" { a , b } ", "a", "b")]
    [InlineData("{{1,2},{3}}", "{1,2}", "{3}")]
    [InlineData("""{"a,b}",c}""", "a,b}", "c")]
    [InlineData("""{"a\",b",c}""", """a\",b""", "c")]
    public void The_scanner_honours_quotes_and_nested_braces(string text, params string[] elements) =>
        Assert.Equal(elements, new DataValue("v", text).StringValueArray);

    /// <summary>
    /// One empty element, as in {a,,b}, or an unclosed quote spoils the whole array: the size is
    /// -1, the array is null and the text is kept unchanged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("}{")]
    [InlineData("x{a}")]
    [InlineData("{a,,b}")]
    [InlineData("{a, }")]
    [InlineData("{\"a}")]
    public void A_damaged_array_reads_as_a_plain_text(string text)
    {
        var value = new DataValue("v", text);

        Assert.Equal((-1, text), (value.ArraySize, value.StringValue));
        Assert.Null(value.StringValueArray);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"a b","x#y",c}""", "a b", "x#y", "c")]
    [InlineData("{{1,2},c}", "{1,2}", "c")]
    public void Stored_texts_read_back_as_they_were(string stored, params string[] elements)
    {
        // Only the elements with a space or # gain quotes in the stored form; c and the nested
        // array are written bare.
        Assert.Equal(stored, new DataValue("v", elements).RawValue);
        Assert.Equal(elements, new DataValue("v") { RawValue = stored }.StringValueArray);
    }

    [Fact]
    public void Only_spaces_and_comment_marks_are_quoted_so_a_separator_splits_the_element_on_reading()
    {
        var value = new DataValue("v", new[] { "a,b" });

        Assert.Equal("{a,b}", value.RawValue);
        Assert.Equal(["a", "b"], value.StringValueArray ?? []);
    }

    [Fact]
    public void An_empty_text_falls_back_for_truth_values_and_arrays_but_not_for_numbers()
    {
        var section = new DataSet()["FTUE"];

        // Empty text counts as the number 0, so the default 7 is neither returned nor stored, and
        // the list below shows number still empty.
        Assert.Equal(0, section["number"].GetValueOrDefault(7, setDefault: true));
        Assert.True(section["flag"].GetValueOrDefault(true, setDefault: true));
        Assert.Equal([5, 6], section["list"].GetValueArrayOrDefault([5, 6], setDefault: true));
        // Text that is no number does yield the default, which setDefault then writes over "abc".
        Assert.Equal(7, section.Add("damaged", "abc").GetValueOrDefault(7, setDefault: true));
        Assert.Equal("[number=,flag=True,list={5,6},damaged=7]", section.Values.ToString2());
    }

    [Fact]
    public void Mismatched_reads_and_writes_fail_and_change_nothing()
    {
        var value = new DataValue("v", "{1,x}");

        Assert.Throws<InvalidOperationException>(() => value.IntValue);
        Assert.Throws<FormatException>(() => value.IntValueArray);
        Assert.Throws<ArgumentException>(() => value.SetValue(new int[][] { [1] }));
        Assert.Throws<ArgumentException>(() => value.SetValue(new[] { "a", null }));
        // The value still reads {1,x} after the failed writes. With a nullable element type the x
        // becomes null, where the int array above throws.
        Assert.Equal([1, null], value.GetValueArray<int?>());
    }

    [Fact]
    public void The_size_follows_the_separator()
    {
        var value = new DataValue("v", "{1;2;3}");
        Assert.Equal(1, value.ArraySize);

        // The size is worked out with the current separator, so the existing value changes from
        // one element to three.
        DataElement.ArrayElementSeparator = ';';

        Assert.Equal([1, 2, 3], value.IntValueArray ?? []);
    }

    [Fact]
    public void Names_are_exact_and_only_the_indexer_creates()
    {
        var store = new DataSet();
        // Contains must not create the section it asks about; otherwise the exact counts and
        // indexes below would not hold.
        Assert.False(store.Contains("Key", "setting"));

        Assert.NotSame(store["Key"], store["key"]);
        // This lookup ignores case, while the indexer made two sections for the two spellings.
        Assert.Equal(["Key", "key"], store.GetSectionsNamed("KEY").Select(section => section.Name));
        Assert.Throws<ArgumentException>(() => store.Add("Key"));
        Assert.Throws<ArgumentOutOfRangeException>("index", () => store[2]);
        Assert.Throws<ArgumentNullException>("settingName", () => store.Contains("Key", ""));
        // A new section with the same name is enough to remove the stored one, so the match does
        // not depend on the instance.
        Assert.True(store.Remove(new DataSection("Key")));
        Assert.Equal("[key]", store[0].ToString());
    }
}
