/*
 * Sends signed protobuf messages by POST and unpacks the answers. LogInAsync stores the token,
 * session and player id, and SignedRequest uses the first two for every later request. CallAsync
 * and StatusOfAsync both go through PostAsync, but a refusal throws in the former and is returned
 * as a number by the latter. The settable properties are read afresh for each request, so a change
 * takes effect from the next one.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Text.Json.Nodes;
using Google.Protobuf;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Caller;

/// <summary>Speaks the server's protocol without the game, for tests and measurements. It never repeats a call.</summary>
public sealed class ServerCaller(HttpClient http, Uri address, string signingText, string deviceId)
{
    public Uri Address { get; set; } = address;
    public string SigningText { get; set; } = signingText;
    public string DeviceId { get; } = deviceId;
    public string PlayerId { get; set; } = "";
    public string Token { get; set; } = "";
    /// <summary>
    /// No header carries it by itself; it enters the signature, and login reads it from the token's
    /// claims.
    /// </summary>
    public string Session { get; set; } = "";

    /// <summary>The time that requests carry: the server refuses one too far from its own clock.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>
    /// Decodes the token's second dot-separated part on each read. It needs a token: an empty one
    /// has no such part, and the index throws.
    /// </summary>
    public JsonNode Claims => JsonNode.Parse(Base64Url.DecodeFromChars(Token.Split('.')[1])) ?? new JsonObject();

    /// <summary>
    /// Token and session are cleared first, so the login itself is signed with an empty session,
    /// and a refused login leaves both empty.
    /// </summary>
    public async Task LogInAsync()
    {
        (Token, Session) = ("", "");
        var request = new CommonLoginRequestProto { PlayerId = PlayerId, DeviceId = DeviceId, Client = new() { Version = "1.0.0" } };
        using var response = await PostAsync(ServiceCodes.Login, request.ToByteArray());
        // Must be assigned before the claims are read, since they are decoded from it. A missing
        // or repeated header throws.
        Token = response.EnsureSuccessStatusCode().Headers.GetValues(RequestSigner.TokenHeader).Single();
        (PlayerId, Session) = ($"{Claims["player"]}", $"{Claims["session"]}");
    }

    /// <exception cref="HttpRequestException">The call was refused or never answered.</exception>
    public async Task<TAnswer> CallAsync<TAnswer>(string code, IMessage? request = null) where TAnswer : IMessage, new()
    {
        using var response = await PostAsync(code, request?.ToByteArray() ?? []);
        var envelope = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        var answer = new TAnswer();
        // The envelope's Data holds the answer's own bytes; when it is empty, the answer keeps its
        // default values.
        answer.MergeFrom(BaseResponseProto.Parser.ParseFrom(envelope).Data);
        return answer;
    }

    public async Task<int> StatusOfAsync(string code, IMessage? request = null)
    {
        using var response = await PostAsync(code, request?.ToByteArray() ?? []);
        return (int)response.StatusCode;
    }

    /// <summary>
    /// The caller owns the response and disposes it. Sending is awaited here because the request is
    /// disposed on return.
    /// </summary>
    public async Task<HttpResponseMessage> PostAsync(string code, byte[] body, string callKey = "")
    {
        using var request = SignedRequest(code, body, callKey);
        return await http.SendAsync(request);
    }

    /// <summary>A new id and time, as each attempt has; the call key, when given, is what all attempts of one call share.</summary>
    public HttpRequestMessage SignedRequest(string code, byte[] body, string callKey = "")
    {
        // Id and time are kept in locals because the headers and the signature must carry the same
        // values.
        var id = Guid.NewGuid().ToString();
        var time = Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        // The code is resolved against the address, so a base path needs its closing slash:
        // "/api/" with "x" gives "/api/x", but "/api" gives "/x".
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, code))
        {
            Content = new ByteArrayContent(body),
            Headers =
            {
                { RequestSigner.TokenHeader, Token },
                { RequestSigner.IdHeader, id },
                { RequestSigner.TimeHeader, time },
                { RequestSigner.SignatureHeader, RequestSigner.Sign(SigningText, Session, id, time, body) },
            },
        };
        if (callKey.Length > 0)
        {
            request.Headers.Add(RequestSigner.CallKeyHeader, callKey);
        }

        return request;
    }
}
