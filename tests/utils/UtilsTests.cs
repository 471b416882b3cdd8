/*
 * Checks the general helpers on Utils, from countdown text, signing and token reading to parsing,
 * type lookup, template creation and web file sizes. Most tests are plain calls that compare a
 * result. The template and web tests open a HeadlessHost first, because they need assets, scene
 * objects or HTTP, and dispose it when the test ends. FileServer reaches GetWebFileSize through
 * HostOptions.Http, so no request leaves the process.
 */
using System.Net;
using Google.Protobuf;
using QuorVale.Driver;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;

namespace QuorVale.Common.Tests;

public sealed class UtilsTests
{
    /// <summary>
    /// Whole days are dropped before formatting: 90,000,000 ms is 25 hours and reads as one hour. A
    /// remainder under a minute reads 01MIN once it holds a whole second, so 1,500 ms and a day
    /// plus 30 s agree, while 500 ms gives 00MIN. Without hours, full minutes carry no leading
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(500, "00MIN")]
    [InlineData(1500, "01MIN")]
    [InlineData(60_000, "1MIN")]
    [InlineData(120_000, "2MINS")]
    [InlineData(3_900_000, "01H 05MIN")]
    [InlineData(0, "00MIN")]
    [InlineData(90_000_000, "01H 00MIN")]
    [InlineData(86_400_000, "00MIN")]
    [InlineData(86_430_000, "01MIN")]
    public void A_countdown_shows_the_hours_part_without_whole_days(long milliseconds, string expected) =>
        Assert.Equal(expected, Utils.CountDownTimeString(milliseconds));

    [Fact]
    public void Signing_matches_the_published_test_vector()
    {
        // The text is cut in two so that Combine is exercised as well. The space that ends the
        // first half belongs to the signed message, and losing it would change the digest.
        var message = Utils.Combine(Utils.GetBytes("what do ya want "), Utils.GetBytes("for nothing?"));

        Assert.Equal("750C783E6AB0B503EAA86E310A5DB738", HEX.ToHex(Utils.GenerateHMACMD5(message, Utils.GetBytes("Jefe"))));
    }

    /// <summary>
    /// The payload is the middle of three dot-separated parts. Its three characters, e30, lack the
    /// padding that plain base64 wants, so the helper has to cope with that before it gets the two
    /// bytes of {}.
    /// </summary>
    [Fact]
    public void A_signed_token_gives_up_its_payload() => Assert.Equal("{}", Utils.GetTokenPayLoad("YQ.e30.Yg"));

    /// <summary>
    /// In order: no second part, a middle part of five characters (no base64 text has a length of
    /// 4n+1), a character outside the alphabet, and five parts instead of three. Assert.Throws
    /// wants the exact exception type, so a subclass would fail too.
    /// </summary>
    [Theory]
    [InlineData("YQ", typeof(ArgumentOutOfRangeException))]
    [InlineData("YQ.abcde.Yg", typeof(ArgumentOutOfRangeException))]
    [InlineData("YQ.e3!.Yg", typeof(FormatException))]
    [InlineData("YQ.YQ.YQ.YQ.YQ", typeof(NotSupportedException))]
    public void Other_tokens_are_errors(string token, Type error) => Assert.Throws(error, () => Utils.GetTokenPayLoad(token));

    [Fact]
    public void Messages_parse_from_bytes_and_from_json()
    {
        var coins = new CurrencyResourceProto { Name = "coin", Amount = 5 };

        Assert.Equal(coins, Utils.ProtoDeserialize<CurrencyResourceProto>(coins.ToByteString()));
        Assert.Equal(coins, Utils.ProtoDeserialize<CurrencyResourceProto>("""{"name":"coin","amount":5}"""));
    }

    [Fact]
    public void Unreadable_numbers_keep_their_place_as_zero()
    {
        // An entry that does not parse becomes 0 instead of being dropped, so later entries keep
        // their index. The text after a trailing separator counts as an entry, which is why "0.5;"
        // yields two numbers.
        Assert.Equal([1, 0, 3], Utils.ToArrayInt("1,x,3"));
        Assert.Equal([0.5, 0], Utils.ToListDouble("0.5;", ';'));
    }

    [Fact]
    public void Type_scans_yield_only_concrete_types()
    {
        var elements = Utils.GetAllTypes<Settings.DataElement>("quorvale").Select(type => type.Name);

        Assert.Equal(["DataSection", "DataValue"], elements.Order());
    }

    [Fact]
    public void A_type_is_found_only_in_a_module_that_is_loaded()
    {
        const string Unloaded = "Microsoft.VisualBasic.Core";
        // Guards the last assertion, which means something only while this assembly is not loaded.
        // A missing type in a loaded module gives null, but a module that is not loaded throws.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), assembly => assembly.GetName().Name == Unloaded);

        Assert.Equal(typeof(Utils), Utils.GetType("QuorVale.Utils", "QuorVale.Common.Utils"));
        Assert.Null(Utils.GetType("QuorVale.Utils", "QuorVale.Common.Missing"));
        Assert.Throws<InvalidOperationException>(() => Utils.GetType(Unloaded, "Microsoft.VisualBasic.Strings"));
    }

    [Fact]
    public void A_template_is_instantiated_under_its_parent()
    {
        using var host = new HeadlessHost();
        Assets.Add("Badge", new SceneObject("Badge"));
        Assets.Add("Notes", "not a template");

        var badge = Utils.CreateTemplate<Transform>("Badge", SceneObject.Spawn("Hud").Transform);

        Assert.StartsWith("Hud/Badge", Utils.GetPath(Assert.IsType<Transform>(badge)));
        // The asset exists but is a string, so the call returns null and also logs the error
        // claimed below.
        Assert.Null(Utils.CreateTemplate<Transform>("Notes"));
        host.ExpectError("Template Instantiation Error");
    }

    [Theory]
    [InlineData("/file", true, 3)]
    [InlineData("/missing", false, 0)]
    [InlineData("/unreachable", false, 0)]
    [InlineData("/broken", false, 0)]
    public void A_web_file_has_a_size_only_when_the_server_has_it(string path, bool found, int expected)
    {
        using var host = new HeadlessHost(new HostOptions { Http = new FileServer() });

        // Tuple elements are evaluated left to right, so size is assigned by the call before it is
        // read.
        Assert.Equal((found, expected), (Utils.GetWebFileSize($"http://files.vantor.test{path}", out var size), size));
    }

    private sealed class FileServer : HttpMessageHandler
    {
        /// <summary>
        /// The 404 answer has a 12-character body, so the expected size of 0 proves that the status
        /// is checked and not just the length. The two exceptions differ in type, and
        /// GetWebFileSize must turn both into false.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(request.RequestUri?.AbsolutePath switch
            {
                "/file" => new HttpResponseMessage { Content = new StringContent("abc") },
                "/missing" => new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("No such file") },
                "/broken" => throw new InvalidDataException("The answer is garbled."),
                _ => throw new HttpRequestException(),
            });
    }
}
