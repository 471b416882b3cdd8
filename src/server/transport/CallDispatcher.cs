using Google.Protobuf;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Server.Players;

namespace QuorVale.Server.Transport;

/// <summary>Checks who is calling, then runs the call's service on that player's account.</summary>
internal sealed class CallDispatcher(AccountBook accounts, TokenSigner tokens, ServerOptions options)
{
    private const int MaxVersionLength = 64;

    private readonly ServiceCatalogue _services = new(options.AllowCheats);

    /// <summary>The typed answer and, after a login, the token.</summary>
    public (IMessage Answer, string? Token) Dispatch(Call call)
    {
        if (call.Code == ServiceCodes.Login)
        {
            return LogIn(call);
        }

        var service = _services.Find(call.Code) ?? throw new RefusalException(Refusal.UnknownService);
        var claims = tokens.Read(call.Token) ?? throw new RefusalException(Refusal.NotAuthenticated);
        RefusalException.ThrowIf(!call.IsSignedWith(options.SigningText, claims.Session), Refusal.NotAuthenticated);
        return (accounts.InSession(claims.Player, claims.Session, account => service(account, call)), null);
    }

    private (IMessage Answer, string Token) LogIn(Call call)
    {
        RefusalException.ThrowIf(!call.IsSignedWith(options.SigningText, session: null), Refusal.NotAuthenticated);
        var request = call.Parse<CommonLoginRequestProto>();
        var version = request.Client?.Version ?? "";
        RefusalException.ThrowIf(string.IsNullOrWhiteSpace(request.DeviceId) || version.Length > MaxVersionLength);

        var account = accounts.LogIn(request.PlayerId, request.DeviceId);
        var token = tokens.Issue(new TokenClaims(account.Tables.Version, account.State.Session, version, account.Record.Id));
        return (new CommonLoginResponseProto { DeviceId = request.DeviceId }, token);
    }
}
