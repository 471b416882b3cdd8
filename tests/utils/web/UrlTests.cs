/*
 * Pins how links and URI queries become dictionaries and how a query is written. The two parsers
 * differ on a repeated key: UrlHelper throws, UriUtilities joins the values with a comma. Show
 * flattens a dictionary so that one comparison covers keys and values.
 */
using System.Collections.Specialized;

namespace QuorVale.Common.Tests;

public sealed class UrlTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("reward?id=5&&flag", "reward: id:5 flag:")]
    [InlineData("a=b=c&t=abc==&u=x==y", "a:bc t:abc== u:x=y")]
    [InlineData("x%20y=%zz", "x y:%zz")]
    public void Links_split_into_parameters(string? link, string expected) =>
        Assert.Equal(expected, Show(UrlHelper.GetUrlParameters(link, escapeURL: true)));

    [Fact]
    public void A_link_that_repeats_a_key_is_refused() =>
        Assert.Throws<ArgumentException>(() => UrlHelper.GetUrlParameters("a=1&a=2"));

    [Fact]
    public void A_uri_query_joins_repeated_keys_and_fails_on_a_piece_without_one()
    {
        // Extra question marks and empty pieces are ignored, a semicolon separates like an
        // ampersand, and trailing equals signs are cut from the value.
        Assert.Equal("a:1,2 b: t:abc", Show(UriUtilities.DecodeQueryParameters(new Uri("https://vantor.test/??a=1&&a=2;b;t=abc=="))));
        // A piece made only of equals signs leaves no key to index.
        Assert.Throws<IndexOutOfRangeException>(() => UriUtilities.DecodeQueryParameters(new Uri("https://vantor.test/?===&a=1")));
    }

    [Fact]
    public void A_written_query_skips_empty_entries() =>
        Assert.Equal("?a=1&b=x%26y", UrlHelper.GetUrl(new OrderedDictionary { ["none"] = "", ["a"] = 1, ["b"] = "x&y" }, escapeURL: true));

    private static string Show(Dictionary<string, string> pairs) => string.Join(' ', pairs.Select(pair => $"{pair.Key}:{pair.Value}"));
}
