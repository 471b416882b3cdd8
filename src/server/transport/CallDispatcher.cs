using Google.Protobuf;
using Microsoft.AspNetCore.Http;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Server.Players;

namespace QuorVale.Server.Transport;

/// <summary>Checks who is calling, then runs the call's service on that player's account.</summary>
internal sealed class CallDispatcher(AccountBook accounts, ReplayGuard replays, TokenSigner tokens, ServerOptions options)
{
    private const int MaxVersionLength = 64;

    // The game's device id is a GUID of 36 characters; the server keeps only its hash, but a login must not be a way to send a book.
    private const int MaxDeviceIdLength = 128;
    private const int MaxPlayerIdLength = 20;

    private readonly ServiceCatalogue _services = new(options.AllowCheats);

    /// <summary>
    /// Refuses, before its body is waited for, a call that its headers show will be refused: one without a length or longer than its
    /// service takes, and, but for a login, one without a token of this server's or to a service that is not there.
    /// </summary>
    /// <remarks>
    /// A connection is held from its headers to its answer; read first, a body sent slowly by anyone who can connect kept a place, and
    /// a hundred such kept the game from logging in. Only a login comes without a token, and its body is small.
    /// </remarks>
    public void Admit(string code, IHeaderDictionary headers, long? length)
    {
        // A damaged database has lost its token key as well; every call hears of the damage, as from the body on.
        if (accounts.IsDamaged)
        {
            return;
        }

        RefusalException.ThrowIf(length is null, Refusal.LengthRequired);
        var isLogin = code == ServiceCodes.Login;
        RefusalException.ThrowIf(length > (isLogin ? ServerLimits.MaxLoginBytes : ServerLimits.MaxRequestBytes), Refusal.TooLarge);
        if (!isLogin)
        {
            RefusalException.ThrowIf(_services.Find(code) is null, Refusal.UnknownService);
            RefusalException.ThrowIf(tokens.Read(Call.Header(headers, RequestSigner.TokenHeader)) is null, Refusal.NotAuthenticated);
        }
    }

    /// <summary>The serialised answer and, after a login, the token.</summary>
    public (ByteString Answer, string? Token) Dispatch(Call call)
    {
        accounts.ThrowIfDamaged();
        if (call.Code == ServiceCodes.Login)
        {
            return LogIn(call);
        }

        var service = _services.Find(call.Code) ?? throw new RefusalException(Refusal.UnknownService);
        var claims = tokens.Read(call.Token) ?? throw new RefusalException(Refusal.NotAuthenticated);
        RefusalException.ThrowIf(!call.IsSignedWith(options.SigningText, claims.Session), Refusal.NotAuthenticated);
        var key = call.Key;
        RefusalException.ThrowIf(key.Length > RequestSigner.MaxIdLength);
        return (replays.ServeOnce(call.Id, call.Time, () => accounts.InSession(claims.Player, claims.Session, account =>
            key.Length > 0 && ServiceCatalogue.SpendsOrGrants(call.Code)
                ? account.Receipts.AnswerOnce(key, call.Code, call.Body, () => service(account, call).ToByteString())
                : service(account, call).ToByteString())), null);
    }

    private (ByteString Answer, string Token) LogIn(Call call)
    {
        RefusalException.ThrowIf(!call.IsSignedWith(options.SigningText, session: null), Refusal.NotAuthenticated);
        var request = call.Parse<CommonLoginRequestProto>();
        var version = request.Client?.Version ?? "";
        RefusalException.ThrowIf(string.IsNullOrWhiteSpace(request.DeviceId) || request.DeviceId.Length > MaxDeviceIdLength
            || request.DeviceId.Any(char.IsControl) || request.PlayerId.Length > MaxPlayerIdLength || version.Length > MaxVersionLength);

        var account = replays.ServeOnce(call.Id, call.Time, () => accounts.LogIn(request.PlayerId, request.DeviceId));
        var token = tokens.Issue(new TokenClaims(account.Tables.Version, account.State.Session, version, account.Record.Id));
        return (new CommonLoginResponseProto { DeviceId = request.DeviceId }.ToByteString(), token);
    }
}
