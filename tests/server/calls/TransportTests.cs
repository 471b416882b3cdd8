/*
 * Checks the outer layer of each call: login, token, session, signature, and how broken or
 * oversized requests are answered. The tests alter one part of the logged-in Player, such as its
 * token or signing text, and keep the rest valid, so that a refusal can be put down to that part.
 * Most send the same rename, which needs a valid session and leaves a visible mark if it gets
 * through. Requests that the caller cannot produce by itself are signed first, then changed and
 * sent directly.
 */
using System.Buffers.Text;
using System.Text;
using Google.Protobuf;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>Logging in, and what the server makes of requests that it should not trust.</summary>
public sealed class TransportTests : ServerTest
{
    private static readonly PlayerInfoRequestProto Rename = new() { Name = "Sam" };

    [Fact]
    public async Task A_login_finds_a_player_only_with_that_players_device()
    {
        Assert.Equal(Player.PlayerId, (await LogInAnother(Player.DeviceId, Player.PlayerId)).PlayerId);
        Assert.Equal(Player.PlayerId, (await LogInAnother(Player.DeviceId)).PlayerId);

        // Pasted into a query this text would match every row; taken as a plain device id it
        // belongs to somebody new.
        Assert.NotEqual(Player.PlayerId, (await LogInAnother("' OR 1=1 --")).PlayerId);
    }

    [Fact]
    public void The_token_has_three_decodable_parts_and_names_the_tables()
    {
        Assert.Matches(@"^[\w-]+\.[\w-]+\.[\w-]+$", Player.Token);
        Assert.All(Player.Token.Split('.'), part => Assert.True(Base64Url.IsValid(part)));
        Assert.Equal((Tables.Version, "1.0.0"), ($"{Player.Claims["blueprint"]}", $"{Player.Claims["version"]}"));
    }

    [Fact]
    public async Task A_login_is_answered_401_only_for_its_signature()
    {
        var request = new CommonLoginRequestProto { DeviceId = "other" };
        // A login must work without a session, since it is what creates one. An absent body then
        // gives 400, and only the wrong signing text gives 401.
        Player.Session = "";
        Assert.Equal("other", (await Player.CallAsync<CommonLoginResponseProto>(ServiceCodes.Login, request)).DeviceId);
        await Refused(400, ServiceCodes.Login);

        Player.SigningText = "guessed";
        await Refused(401, ServiceCodes.Login, request);
    }

    [Fact]
    public async Task A_wrong_token_session_or_signing_text_is_refused()
    {
        var (token, session) = (Player.Token, Player.Session);
        // The last three keep most of the real token: one with a longer signature, one with a
        // fourth part and one with the signature cut off after its dot.
        foreach (var wrong in new[] { "", "..", "a.b.c", token + "A", token + ".A", token[..token.LastIndexOf('.')] + "." })
        {
            Player.Token = wrong;
            await Refused(401, ServiceCodes.PlayerInfo, Rename);
        }

        (Player.Token, Player.Session) = (token, "");
        await Refused(401, ServiceCodes.PlayerInfo, Rename);

        (Player.Session, Player.SigningText) = (session, "guessed");
        await Refused(401, ServiceCodes.PlayerInfo, Rename);

        Player.SigningText = SigningText;
        // Shows that the restored caller works again, so the 401 after the next login is due to
        // that login having ended this session.
        await Accepted(ServiceCodes.Init);
        await LogInAnother(Player.DeviceId);
        await Refused(401, ServiceCodes.PlayerInfo, Rename);
    }

    [Fact]
    public async Task The_signature_covers_the_body_and_may_be_in_capitals()
    {
        using var altered = Player.SignedRequest(ServiceCodes.PlayerInfo, Rename.ToByteArray());
        // The body is swapped after signing, so the header still carries the signature of the old
        // one.
        altered.Content = new ByteArrayContent(new PlayerInfoRequestProto { Name = "Eve" }.ToByteArray());
        using var shouted = Player.SignedRequest(ServiceCodes.Init, []);
        var signature = shouted.Headers.GetValues(RequestSigner.SignatureHeader).Single();
        // Add would put a second value beside the first, so the old header has to go.
        shouted.Headers.Remove(RequestSigner.SignatureHeader);
        shouted.Headers.Add(RequestSigner.SignatureHeader, signature.ToUpperInvariant());

        Assert.Equal(401, (int)(await Http.SendAsync(altered)).StatusCode);
        Assert.Equal(200, (int)(await Http.SendAsync(shouted)).StatusCode);
    }

    [Fact]
    public async Task A_token_never_reaches_another_players_record()
    {
        var other = await LogInAnother("other");
        await other.StatusOfAsync(ServiceCodes.PlayerInfo, Rename);
        Assert.Equal(("", "Sam"), (Record.Name, RecordOf(other).Name));

        // The forged token names Player's own id and live session but keeps the signature made for
        // the other claims, so only checking that signature can expose it.
        var claims = other.Claims;
        (claims["player"], claims["session"]) = (Player.PlayerId, Player.Session);
        var parts = other.Token.Split('.');
        Player.Token = $"{parts[0]}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToJsonString()))}.{parts[2]}";
        await Refused(401, ServiceCodes.PlayerInfo, Rename);
    }

    [Fact]
    public async Task An_empty_answer_is_two_bytes_and_carries_the_servers_date()
    {
        using var response = await Player.PostAsync(ServiceCodes.PlayerInfo, Rename.ToByteArray());

        // In protobuf's encoding this is the tag of field 1 and a length of zero: the wrapper is
        // sent with empty data, not left out.
        Assert.Equal([0x0A, 0x00], await response.Content.ReadAsByteArrayAsync());
        Assert.Equal(Now, response.Headers.Date);
    }

    [Fact]
    public async Task Requests_that_make_no_sense_get_a_4xx()
    {
        await Refused(404, "999999");
        await Refused(400, ServiceCodes.AbilityUp);
        await Refused(400, ServiceCodes.EquipAbility);
        Assert.Equal(405, (int)(await Http.GetAsync(Server.Address + ServiceCodes.Init)).StatusCode);
        // The length byte after the tag announces a further byte that never comes, so the message
        // cannot be parsed.
        Assert.Equal(400, (int)(await Player.PostAsync(ServiceCodes.Purchase, [0x0A, 0xFF])).StatusCode);

        using var oversized = Player.SignedRequest(ServiceCodes.ClientDataUpdate, new byte[1_000_000]);
        // The client waits for the server's word before it sends the body, so it can read the 413
        // instead of failing in mid-upload.
        oversized.Headers.ExpectContinue = true;
        Assert.Equal(413, (int)(await Http.SendAsync(oversized)).StatusCode);
    }

    [Fact]
    public async Task No_body_however_garbled_makes_the_server_fail()
    {
        var formation = new BaseballerFormationUpdateRequestProto { Formations = { Record.Team.Formation[1] } };
        var data = new ClientDataUpdateRequestProto { ClientData = new() { Section = { ["FTUE"] = new() { Value = { ["a"] = "b" } } } } };
        IMessage[] samples = [formation, data, Order("coin_purse"), new BattleEndRequestProto { Tour = "Tour_1", Level = 1 }];
        // Gathers the codes from the class's public fields, so a newly added call is tested
        // without a change here.
        var codes = typeof(ServiceCodes).GetFields().Select(field => $"{field.GetValue(null)}").ToArray();
        // The fixed seed repeats the same sequence, so a failure can be reproduced.
        var random = new Random(1);

        for (var attempt = 0; attempt < 2_000; attempt++)
        {
            var body = samples[random.Next(samples.Length)].ToByteArray();
            body[random.Next(body.Length)] = (byte)random.Next(256);
            // About half the bodies go out whole; the rest are cut to a random length from 0 to
            // one byte short.
            var length = random.Next(2) == 0 ? body.Length : random.Next(body.Length);
            using var response = await Player.PostAsync(codes[random.Next(codes.Length)], body[..length]);
            Assert.InRange((int)response.StatusCode, 200, 499);
        }
    }

    [Fact]
    public async Task The_cheat_call_exists_only_when_switched_on()
    {
        var gems = Balance("GEM");
        var request = new CheatPlayerResourceRequestProto { Items = { ["GEM"] = 1000 } };
        await Refused(404, ServiceCodes.CheatResources, request);

        await Restart(allowCheats: true);
        await Refused(400, ServiceCodes.CheatResources, new CheatPlayerResourceRequestProto { Items = { ["GEM"] = -1 } });
        await Refused(400, ServiceCodes.CheatResources, new CheatPlayerResourceRequestProto { Items = { ["BB~Nobody"] = 1 } });
        await Accepted(ServiceCodes.CheatResources, request);
        // A gain of exactly 1000 also shows that the two refused requests gave nothing.
        Assert.Equal(gems + 1000, Balance("GEM"));
    }
}
