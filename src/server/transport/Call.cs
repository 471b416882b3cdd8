using Google.Protobuf;
using Microsoft.AspNetCore.Http;
using QuorVale.Rules;

namespace QuorVale.Server.Transport;

/// <summary>One request as it arrived, none of it trusted yet.</summary>
internal sealed class Call(string code, IHeaderDictionary headers, byte[] body)
{
    public string Code => code;

    public string Token => Header(RequestSigner.TokenHeader);

    public string Id => Header(RequestSigner.IdHeader);

    public string Time => Header(RequestSigner.TimeHeader);

    /// <summary>Shared by all attempts of one call; empty from a caller that sends none.</summary>
    public string Key => Header(RequestSigner.CallKeyHeader);

    public ReadOnlySpan<byte> Body => body;

    public static async Task<Call> ReadAsync(HttpRequest request)
    {
        using var content = new MemoryStream();
        await request.Body.CopyToAsync(content);
        return new Call(CodeOf(request), request.Headers, content.ToArray());
    }

    public static string CodeOf(HttpRequest request) => request.Path.Value?.TrimStart('/') ?? "";

    public static string Header(IHeaderDictionary headers, string name) => headers[name].ToString();

    public bool IsSignedWith(string signingText, string? session)
    {
        return RequestSigner.Verify(Header(RequestSigner.SignatureHeader), signingText, session, Id, Time, body);
    }

    /// <summary>Drops the fields that the request's schema does not have, since the server may store what it is sent.</summary>
    public TRequest Parse<TRequest>() where TRequest : IMessage<TRequest>, new()
    {
        try
        {
            return RequestParser<TRequest>.Instance.ParseFrom(body);
        }
        catch (InvalidProtocolBufferException)
        {
            throw new RefusalException(Refusal.InvalidInput);
        }
    }

    private string Header(string name) => Header(headers, name);

    private static class RequestParser<TRequest> where TRequest : IMessage<TRequest>, new()
    {
        public static readonly MessageParser<TRequest> Instance = new MessageParser<TRequest>(() => new TRequest()).WithDiscardUnknownFields(true);
    }
}
